namespace Kestrun.Scenarios;

/// <summary>
/// A player who goes at the smokehouse alone and falls there begins again at the marsh's lantern, and the raiders do not
/// come across the marsh after the new life, however long the player stands there and looks about.
/// </summary>
public sealed class MarshSecondLifeScenario : CampaignScenario
{
    public override string Name => "campaign/marsh-second-life";

    protected override void Play()
    {
        PastTheFirstQuest(Level01);

        WalkTo(-56, -10);
        ExpectEqual(Respawn.currentRespawn.Object, Named("MarshCheckpoint"));
        WalkTo(-84, -6.5f);
        FallAndStandUntouched();
    }
}
