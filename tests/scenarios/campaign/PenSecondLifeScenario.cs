namespace Kestrun.Scenarios;

/// <summary>
/// The harbour pilot, out of her cell with the guard's pistol, goes at the pen's card past the warder and falls there; the
/// new life begins in the cell, and nobody from the pen stands there to shoot it down before the player has had the few
/// seconds that it takes to see where the guards are and get out of the way.
/// </summary>
public sealed class PenSecondLifeScenario : CampaignScenario
{
    public override string Name => "campaign/pen-second-life";

    protected override void Play()
    {
        UpToQuest(Level02, 2);
        Until(() => Hero.Object.Name == "Pilot");
        Collect("GuardsPistol");
        ExpectEqual(Respawn.currentRespawn.Object, Named("PenCheckpoint"));
        WalkTo(-12.5f, 105.5f, until: () => Hero.isDead);
        FallAndStandUntouched(respite: 6);
    }
}
