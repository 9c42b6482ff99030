/*
 * Visits three spawners in turn, each set off differently: the escort by his coming near, the
 * ambush by taking the key card, and the traffic by his reaching the street.
 */
namespace Kestrun.Scenarios;

/// <summary>The escort car, the key card's ambush and the street traffic.</summary>
public sealed class OutskirtsScenario : CreaturesScenario
{
    public override string Name => "creatures/outskirts";

    protected override void Play()
    {
        UntilInControl();
        var (escorts, ambush) = (SpawnerNamed("EscortSpawner"), SpawnerNamed("AmbushSpawner"));
        WalkTo(-30, -6);
        WalkTo(-72, -4);
        Until(() => escorts.arr.Count == 1, within: 2);
        Until(() => DistanceTo(escorts.arr[0]) < 11, within: 15);
        Face(escorts.arr[0].Transform.Position);
        Screenshot("escort");

        WalkTo(-20, -6);
        WalkTo(-26, 46);
        // Standing by the card is not enough; the ambush must wait until he has it.
        Throughout(seconds: 2, () => ambush.arr.Count == 0);
        WalkTo("KeyCard", until: () => Hero.hasFirstKey);
        Until(() => ambush.arr.Count == 2, within: 2);

        var traffic = SpawnerNamed("TrafficSpawner");
        WalkTo(-32, 80);
        WalkTo(-14, 80);
        Until(() => traffic.arr.Count == 1, within: 3);
        // He stands at x -14, so starting beyond 40 and then passing below 20 shows it driving
        // towards him.
        Expect(traffic.arr[0].Transform.Position.X > 40, "the car to appear at the end that is in view");
        Until(() => traffic.arr[0].Transform.Position.X < 20, within: 15);
    }
}
