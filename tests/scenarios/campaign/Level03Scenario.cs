namespace Kestrun.Scenarios;

public sealed class Level03Scenario : CampaignScenario
{
    public override string Name => "campaign/level03";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        PlayLevel(Level03);
    }
}
