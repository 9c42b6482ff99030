namespace Kestrun.Scenarios;

/// <summary>
/// A player who picks a fight in the square and loses it gets a fair second go: the new life begins out of the reach of
/// those who won, and they do not come down the pier after it, however long the player stands at its end and looks about.
/// </summary>
public sealed class SecondLifeScenario : CampaignScenario
{
    private const float Respite = 45;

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
        Until(() => Hero.isDead, within: 120);
        Until(() => !Hero.isDead && !GameStatus.fade, within: 30, what: "a new life to outlast its fade-in");

        float lowest = Hero.playerHealth.hitPoints;
        float end = Clock.RealTime + Respite;
        Until(
            () => Clock.RealTime > end,
            within: Respite + 1,
            steer: () => lowest = MathF.Min(lowest, Hero.playerHealth.hitPoints)
        );
        ExpectEqual(lowest, Hero.playerHealth.maximumHitPoints);
    }
}
