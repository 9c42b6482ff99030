/*
 * Stops the player's car, then follows the truck's signed pace through three waits in order:
 * charging, reversing, advancing.
 */
namespace Kestrun.Scenarios;

/// <summary>A chasing truck runs into a barrier, backs away and comes on again.</summary>
public sealed class ChaseScenario : CarScenario
{
    public override string Name => "vehicles/chase";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("ManualSaloon");
        var truck = Named("RaiderTruck");
        var body = truck.Get<RigidBody>()!;
        // Velocity along the truck's own nose: negative while it reverses, and near zero for a
        // purely sideways slide.
        float Pace() => Vector3.Dot(body.Velocity, truck.Transform.Forward);
        Tap(Keys.PageUp);
        DriveAlong([(32, 0), (46, 8), (50, 22)], speed: 25, near: 3);
        StopCar();

        Until(() => Pace() > 5);
        Until(() => Pace() < -2);
        Expect(truck.Transform.Position.Z is > 30 and < 37);
        float heading = truck.Transform.Angles.Y;
        Screenshot("backing");

        Until(() => Pace() > 2);
        // Measured from the heading taken while still reversing, so coming back along the same
        // line fails.
        Expect(MathF.Abs(Scalar.AngleDifference(heading, truck.Transform.Angles.Y)) > 10);
        Expect(truck.Get<VehicleAI>()!.target == Hero.playerTransform);
    }
}
