/*
 * Follows a quest truck from its drive to a stand-off with the hero, then has him break it so that
 * its crew gets out. Killing them all must complete the quest. The truck counts among the three
 * kills.
 */
namespace Kestrun.Scenarios;

public sealed class RoadScenario : CreaturesScenario
{
    public override string Name => "creatures/road";

    protected override void Play()
    {
        UntilInControl();
        TakeRifle();
        StartQuest("RoadGiver");
        var spawner = SpawnerNamed("TruckSpawner");
        Until(() => spawner.arr.Count == 1, within: 3);
        var truck = spawner.arr[0];
        var body = truck.Get<RigidBody>()!;
        Until(() => body.Velocity.Length() > 2, within: 5);

        WalkTo(0, -72, until: () => truck.Get<VehicleAI>()!.wasDetected);
        // Both are needed: near alone would pass while it still rolls, slow alone wherever it
        // halted.
        Until(() => DistanceTo(truck) < 11 && body.Velocity.Length() < 0.3f, within: 25);
        // Accepts 3.5 to 6.5.
        ExpectNear(DistanceTo(truck), 5, 1.5f);
        Face(truck.Transform.Position);
        Screenshot("stand-off");

        ShootUntil(truck, () => truck.Get<DamageReceiver>()!.broken);
        // He draws back before the crew is awaited, until he is more than 12 from the truck.
        WalkTo(0, -45, until: () => DistanceTo(truck) > 12);
        Until(() => spawner.arr.Count == 3, within: 5);
        Expect(!truck.Get<SimpleCar>()!.driver!.IsActive, "an empty seat");
        Face(truck.Transform.Position);
        Screenshot("crew");
        Clear(spawner);
        Until(() => GameStatus.instance.completedQuestsCounter == 1, within: 15);

        // The truck may still be burning: it is beaten at 0 hit points, and counted when it blows up.
        Until(() => GameStatus.enemiesKilled == 3, within: 3);
    }
}
