/*
 * Drives a pooled truck by hand and checks its motion, its engine sound and its return from the
 * pool. HandOut takes it from the spawner and switches off its VehicleAI, and Drive then writes
 * direction and throttle into that same component for the car to follow.
 */
namespace Kestrun.Game.Tests;

public sealed class AICarTests : IDisposable
{
    private readonly TestTrack track = new();
    private readonly Template truck = Assets.Load<Template>("templates/vehicles/raider-truck.yaml");
    private readonly SimpleCar car;

    public AICarTests()
    {
        // The cache holds a single truck, so the pool test can expect the second HandOut to return
        // the same car.
        SceneObject.Create("Pool").Add<Spawner>(pool => pool.caches = [new() { prefab = truck, cacheSize = 1 }]);
        car = HandOut();
        track.Wait(0.1f);
    }

    public void Dispose() => track.Dispose();

    private SimpleCar HandOut()
    {
        var body = Spawner.Spawn(truck, Vector3.Zero, Quaternion.Identity);
        body.Get<VehicleAI>()!.Enabled = false;
        return body.Get<SimpleCar>()!;
    }

    private void Drive(Vector3 direction, float throttle, float seconds)
    {
        var brain = car.Get<VehicleAI>()!;
        // Routines of the brain that still run could overwrite the direction and speed set next.
        brain.StopRoutines();
        (brain.direction, brain.speed) = (direction, throttle);
        track.Wait(seconds);
    }

    [Fact]
    public void ItReversesToAGoalBehindAndFallsSilentAtRest()
    {
        Drive(Vector3.Forward, 1, 2);
        float furthest = car.Transform.Position.Z;
        Assert.True(furthest > 5);
        Assert.True(car.Get<AudioSource>()!.IsPlaying);

        Drive(Vector3.Back, 1, 7);
        Assert.True(car.Transform.Position.Z < furthest);
        // A heading within about 26° of the start (cosine 0.9) shows that the car backed up
        // instead of turning round.
        Assert.True(car.Transform.Forward.Z > 0.9f);

        Drive(Vector3.Back, 0, 7);
        Assert.False(car.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void AfterABailOutAndAWreckItComesBackFromThePoolWhole()
    {
        car.Disable();
        Drive(Vector3.Forward, 1, 1);
        Assert.True(car.Transform.Position.Z < 0.1f);

        car.Detonate();
        Spawner.Destroy(car.Object);
        track.Wait(0.1f);
        Assert.False(car.lookFrom!.Object.IsActive);

        Assert.Same(car, HandOut());
        Drive(Vector3.Forward, 1, 2);
        Assert.True(car.Transform.Position.Z > 5);
        Assert.True(car.lookFrom.Object.IsActive);

        // Spawner.Destroy above left lookFrom inactive for reuse; destroying the car itself must
        // take lookFrom with it.
        car.Object.Destroy();
        track.Wait(0.1f);
        Assert.False(car.lookFrom.Exists());
    }
}
