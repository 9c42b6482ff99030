namespace Kestrun.Scenarios;

/// <summary>
/// A player who picks a fight in the square and loses it gets a fair second go: the new life begins out of the reach of
/// those who won, and they do not come down the pier after it, however long the player stands at its end and looks about.
/// </summary>
public sealed class SecondLifeScenario : CampaignScenario
{
    public override string Name => "campaign/second-life";

    protected override void Play()
    {
        StartNewGame();
        Collect("Pistol");
        Draw(WeaponSlot.Pistol);
        WalkTo(0, -28);

        // One hit on the lookout, and then the player stands and takes what comes.
        var lookout = Named("Lookout").Get<CharacterDamage>()!;
        ShootUntil(lookout.Object, () => lookout.hitPoints < lookout.maximumHitPoints);
        FallAndStandUntouched();
    }
}
