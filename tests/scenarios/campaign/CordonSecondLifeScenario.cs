namespace Kestrun.Scenarios;

/// <summary>
/// A player who has come up the road to the station's gate and falls at the croft begins again before the gate, and none of
/// the turned about the croft and the road is standing there to fall on the new life, however long the player stands and
/// looks about.
/// </summary>
public sealed class CordonSecondLifeScenario : CampaignScenario
{
    public override string Name => "campaign/cordon-second-life";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        var stoodDown = StandDown();
        WalkTo(0, 4);
        ExpectEqual(Respawn.currentRespawn.Object, Named("GateCheckpoint"));
        foreach (var thing in stoodDown)
            thing.IsActive = true;

        WalkTo(32, -9, until: () => Hero.isDead);
        FallAndStandUntouched(respite: 40);
    }
}
