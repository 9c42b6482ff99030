/*
 * Starts at Level02 itself and plays its walkthrough, without going through Level01 first.
 */
namespace Kestrun.Scenarios;

public sealed class Level02Scenario : CampaignScenario
{
    public override string Name => "campaign/level02";

    protected override void Play()
    {
        StartAtLevel(Level02.Level);
        PlayLevel(Level02);
    }
}
