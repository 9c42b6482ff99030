namespace Kestrun.Scenarios;

/// <summary>
/// A player who goes at the farm alone and falls there begins again at the farm's lantern, and neither the kennel's dogs
/// nor the gunmen come down the track after the new life, however long the player stands there and looks about.
/// </summary>
public sealed class FarmSecondLifeScenario : CampaignScenario
{
    private const float Respite = 45;

    public override string Name => "campaign/farm-second-life";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        foreach (var index in Enumerable.Range(0, 3))
        {
            Level01.Quests[index]();
            UntilQuest(index, QuestState.Done);
        }

        WalkTo(42, -15);
        ExpectEqual(Respawn.currentRespawn.Object, Named("FarmCheckpoint"));
        WalkTo(74, 2);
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
