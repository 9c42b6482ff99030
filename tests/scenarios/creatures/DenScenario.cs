/*
 * Takes the hero through a den in one run: a crawler drops from the ceiling and climbs back, then
 * a boss spits and is shot, and its brood appears once it is dead. The stages share his health and
 * position, so their order matters.
 */
namespace Kestrun.Scenarios;

public sealed class DenScenario : CreaturesScenario
{
    public override string Name => "creatures/den";

    protected override void Play()
    {
        UntilInControl();
        TakeRifle();
        WalkTo(-44, -1);
        var ceiling = SpawnerNamed("CeilingSpawner");
        Until(() => ceiling.arr.Count == 1, within: 2);
        var crawler = ceiling.arr[0];
        // Its resting height, read before it drops: 1.5 below this counts as down, within 0.2 as
        // back up.
        var roof = crawler.Transform.Position.Y;
        WalkTo(-44, 6);
        Screenshot("ceiling");
        Until(() => crawler.Transform.Position.Y < roof - 1.5f, within: 10);
        Screenshot("drop");
        Until(() => HeroHealth < 100, within: 5);
        Until(() => crawler.Transform.Position.Y > roof - 0.2f, within: 3);

        var (lair, brood) = (SpawnerNamed("BossSpawner"), SpawnerNamed("BroodSpawner"));
        WalkTo(-46, 26);
        Until(() => LevelStatus.bossAliveCount == 1, within: 2);
        var boss = lair.arr[0];
        Face(boss.Transform.Position + Vector3.Up * 2);
        // Read afresh, as the crawler has already hurt him and a test against 100 could pass at
        // once.
        var health = HeroHealth;
        Until(() => Find.First<UniversalBullet>() is not null, within: 12);
        WaitSeconds(0.9f);
        Screenshot("spit");
        Until(() => HeroHealth < health, within: 12);

        // Out of range, an empty brood would prove nothing about the living boss.
        Expect(DistanceTo(brood) < brood.spawnRange, "the player to be in the brood's range");
        Throughout(seconds: 1, () => brood.arr.Count == 0);
        ShootUntilDead(boss);
        ExpectEqual(GameStatus.bossesKilled, 1);

        // Standing still under its acid may have cost a life.
        Until(() => HeroHealth > 0, within: 15);
        WalkTo(-46, 26);
        Until(() => brood.arr.Count == 2, within: 6);
        Screenshot("brood");
    }
}
