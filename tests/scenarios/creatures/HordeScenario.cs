/*
 * Fills a pen with walkers up to the level's cap, checking that they come faster and then stop
 * coming. The hero then goes far off and returns by the same road, which must switch the same
 * walkers off and on again.
 */
namespace Kestrun.Scenarios;

public sealed class HordeScenario : CreaturesScenario
{
    public override string Name => "creatures/horde";

    protected override void Play()
    {
        UntilInControl();
        var horde = SpawnerNamed("HordeSpawner");
        var cap = LevelStatus.instance.maxEnemiesOnLevel;
        GoByTheRoad();

        List<float> arrivals = [];
        Until(() => horde.arr.Count == 1, within: 3);
        // Each pass times the newest walker, then waits for one more. The one that reaches the cap
        // is not timed, so a cap of 5 gives four times, the least that arrivals[3] needs.
        while (horde.arr.Count < cap)
        {
            arrivals.Add(Clock.Time);
            Until(() => horde.arr.Count > arrivals.Count, within: 20);
        }
        Expect(arrivals[3] - arrivals[2] < arrivals[1] - arrivals[0], "the intervals to shrink");
        Face(horde.Transform.Position);
        Screenshot("pen");
        Throughout(seconds: 5, () => horde.arr.Count == cap);

        WalkTo(-60, -80);
        WalkTo(60, -80);
        WalkTo(100, -20);
        // They stay in the list while inactive, so activity is tested, not the count.
        Until(() => !horde.arr.Exists(walker => walker.IsActive), within: 2);
        ExpectEqual(LevelStatus.enemyAliveCount, 0);

        WalkTo(60, -80);
        GoByTheRoad();
        ExpectEqual(horde.arr.Count(walker => walker.IsActive), cap);
    }

    private void GoByTheRoad()
    {
        WalkTo(0, -80);
        WalkTo(-60, -80);
        WalkTo(-88, -66, near: 1);
    }
}
