namespace Kestrun.Scenarios;

/// <summary>
/// A player who goes at the smokehouse alone and falls there begins again at the marsh's lantern, and the raiders do not
/// come across the marsh after the new life, however long the player stands there and looks about.
/// </summary>
public sealed class MarshSecondLifeScenario : CampaignScenario
{
    private const float Respite = 45;

    public override string Name => "campaign/marsh-second-life";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Level01.Quests[0]();
        UntilQuest(0, QuestState.Done);

        WalkTo(-56, -10);
        ExpectEqual(Respawn.currentRespawn.Object, Named("MarshCheckpoint"));
        WalkTo(-84, -6.5f);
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
        ExpectEqual(lowest, Hero.playerHealth.maximumHitPoints);
    }
}
