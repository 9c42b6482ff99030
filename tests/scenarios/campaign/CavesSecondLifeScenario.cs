namespace Kestrun.Scenarios;

/// <summary>
/// A player who comes through the arch into the sea caves and falls to the crawlers there begins again at the arch, and
/// the crawlers that killed him do not come back down the tunnel after the new life, however long the player stands there
/// and looks about.
/// </summary>
public sealed class CavesSecondLifeScenario : CampaignScenario
{
    private const float Respite = 40;

    public override string Name => "campaign/caves-second-life";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        Level03.Quests[0]();
        UntilQuest(0, QuestState.Done);

        ExpectEqual(Respawn.currentRespawn.Object, Named("CaveCheckpoint"));
        Screenshot("arrival");
        // Down the tunnel until the crawlers bite, then back to the arch to fall there.
        bool Bitten() => Hero.playerHealth.hitPoints < Hero.playerHealth.maximumHitPoints;
        WalkTo(-21, -96, until: Bitten);
        WalkTo(-1, -122, until: () => Hero.isDead);
        Until(() => Hero.isDead, within: 120);
        Until(() => !Hero.isDead && !GameStatus.fade, within: 30, what: "a new life to outlast its fade-in");
        Screenshot("new-life");

        float lowest = Hero.playerHealth.hitPoints;
        float end = Clock.RealTime + Respite;
        Until(
            () => Clock.RealTime > end,
            within: Respite + 1,
            steer: () => lowest = MathF.Min(lowest, Hero.playerHealth.hitPoints)
        );
        Screenshot("respite-over");
        ExpectEqual(lowest, Hero.playerHealth.maximumHitPoints);
    }
}
