namespace Kestrun.Scenarios;

/// <summary>
/// A player who comes through the arch into the sea caves and falls to the crawlers there begins again at the arch, and
/// the crawlers that killed him do not come back down the tunnel after the new life, however long the player stands there
/// and looks about. He runs back to the arch once bitten, and where they give up the chase there, he goes back in to fall.
/// </summary>
public sealed class CavesSecondLifeScenario : CampaignScenario
{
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
        if (!Hero.isDead)
            WalkTo(-21, -96, until: () => Hero.isDead);
        FallAndStandUntouched(respite: 40);
    }
}
