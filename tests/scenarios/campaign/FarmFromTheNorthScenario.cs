namespace Kestrun.Scenarios;

/// <summary>
/// A player who leaves the church for the farm on his own way and not by the radar's line, east under the cliffs and down
/// past the barn's back to the cottage, and falls there to the farm's gunmen without firing back, begins the new life at
/// the farm's lantern: wherever he came at the farm from, his way in lights it, and he is not sent back to the church's
/// hill or to the harbour's pier, a long walk away. Going on from the farm to the checkpoint at the boom, he lights the
/// road's lantern on the way.
/// </summary>
public sealed class FarmFromTheNorthScenario : CampaignScenario
{
    public override string Name => "campaign/farm-from-the-north";

    protected override void Play()
    {
        UpToQuest(Level01, 3);
        UntilInControl();
        foreach (var (x, z) in new[] { (20f, 62f), (70f, 58f), (100f, 22f), (100f, -20f), (68f, -17f) })
        {
            WalkTo(x, z, near: 1.5f, until: () => Hero.isDead);
            Console.WriteLine($"  at {HeroPosition}, the lantern lit: {Respawn.currentRespawn.Object.Name}");
        }

        // He waits by the cottage at the last of his health, so that whoever of the farm finds him first ends this life.
        Release("w", "a", "s", "d");
        Hero.playerHealth.hitPoints = Math.Min(Hero.playerHealth.hitPoints, 1);
        Until(() => Hero.isDead, within: 120);
        Until(() => !Hero.isDead && !GameStatus.fade, within: 30, what: "a new life to outlast its fade-in");
        UntilInControl();
        Screenshot("new-life");
        ExpectEqual(Respawn.currentRespawn.Object, Named("FarmCheckpoint"));

        // Going on from the farm to the checkpoint at the boom lights the road's lantern on the way, nearer the boom.
        Level01.Quests[3]();
        UntilQuest(3, QuestState.Done, within: 30);
        UntilQuest(4, QuestState.Activated, within: 60);
        UntilInControl();
        bool hit() => Hero.playerHealth.hitPoints < Hero.playerHealth.maximumHitPoints;
        Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
        foreach (var corner in RouteLine.Append(RadarTarget ?? HeroPosition).ToList())
            if (!hit())
                WalkTo(corner.X, corner.Z, near: 1.5f, until: hit);
        Console.WriteLine(
            $"  under fire at the boom at {HeroPosition}, the lantern lit: {Respawn.currentRespawn.Object.Name}"
        );
        ExpectEqual(Respawn.currentRespawn.Object, Named("RoadCheckpoint"));
    }
}
