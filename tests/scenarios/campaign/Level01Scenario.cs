/*
 * Plays Level01 alone, starting at the same level whose walkthrough it then follows.
 */
namespace Kestrun.Scenarios;

public sealed class Level01Scenario : CampaignScenario
{
    public override string Name => "campaign/level01";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        PlayLevel(Level01);
    }
}
