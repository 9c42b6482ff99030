/*
 * Drives a four-wheeled car through settling, cornering, braking, slopes and rough ground. Make
 * builds the car from a Build and fills the fields car and wheels, so it has to come before Drive,
 * Heading or GreatestSlip. Drive sets the torques and the steering and then steps the world
 * through Run. Most checks use ranges, as the exact path is left open.
 */
namespace Kestrun.Platform.Tests;

public sealed class WheelTests : PhysicsFixture
{
    private static readonly Build Heavy = new(
        Mass: 1500,
        Radius: 0.4f,
        WheelMass: 1000,
        Spring: 25000,
        Damper: 1500,
        Drop: 0.8f,
        Motor: 2500,
        Brake: 8000
    );
    private static readonly Build Light = new(
        Mass: 200,
        Radius: 0.25f,
        WheelMass: 2,
        Spring: 1000,
        Damper: 200,
        Drop: 1,
        Motor: 400,
        Brake: 80
    );

    private readonly List<Wheel> wheels = [];
    private RigidBody car = null!;

    private float Heading => car.Transform.Forward.Heading;

    /// <summary>
    /// A wheel in the air has no ground hit and counts as 0.
    /// </summary>
    private float GreatestSlip => wheels.Max(wheel => MathF.Abs(wheel.GroundHit?.SidewaysSlip ?? 0));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SettlesDrivesTurnsAndBrakes(bool heavy)
    {
        Floor();
        var build = Make(heavy ? Heavy : Light);
        Run(3);
        // The resting height follows the radius, 0.5 for Heavy and 0.35 for Light, although their
        // masses and springs differ widely.
        Near(new(0, build.Radius + 0.1f, 0), car.Position);
        Assert.True(car.IsAsleep && wheels.All(wheel => wheel.IsGrounded));

        Drive(2, motor: build.Motor);
        Assert.InRange(car.Velocity.Z, 10, 25);
        Assert.InRange(car.Position.X, -0.05f, 0.05f);
        // Turns per minute become the speed of the rim: at a radius of 0.4, 358 rpm is about 15
        // m/s. Under power the rim may run up to 2.1 m/s ahead of the car.
        Assert.All(wheels, wheel =>
            Assert.InRange(wheel.Rpm / 60 * MathF.Tau * build.Radius - car.Velocity.Z, -0.1f, 2.1f)
        );

        Drive(1.5f, steer: 10, eachStep: () => Assert.InRange(GreatestSlip, 0, 0.5f));
        Assert.InRange(Heading, 35, 110);
        Assert.True(car.Position.X > 3 && car.Transform.Up.Y > 0.98f);

        // A brake may stop a wheel but must not spin it backwards.
        Drive(5, brake: build.Brake, eachStep: () => Assert.All(wheels, wheel => Assert.True(wheel.Rpm > -1)));
        Near(default, car.Velocity);
        Drive(1, motor: -build.Motor);
        Assert.True(wheels[0].Rpm < 0 && Vector3.Dot(car.Velocity, car.Transform.Forward) < -3);
    }

    [Theory]
    [InlineData(true, 15, 0)]
    [InlineData(true, 0, 15)]
    [InlineData(false, 15, 0)]
    public void HoldsOnASlopeUntilTheBrakeIsReleased(bool heavy, float pitch, float roll)
    {
        Floor().Transform.Angles = new(pitch, 0, roll);
        var build = Make(heavy ? Heavy : Light);
        car.Transform.Angles = new(pitch, 0, roll);
        float brake = MathF.Min(build.Brake, 1000);
        Drive(3, brake: brake);
        var parked = car.Position;
        // Waking the car at each step keeps sleep from holding it, so the wheels alone must stop
        // it from creeping.
        Drive(10, brake: brake, eachStep: car.Wake);
        Near(parked, car.Position, 0.02f);

        Drive(3, brake: brake);
        Drive(2);
        // Pitched, the car rolls forward once released. Rolled to the side, it stands across the
        // slope and must not gain speed forwards.
        Assert.Equal(pitch > 0, car.Velocity.Z > 1);
    }

    [Fact]
    public void TheHandBrakeSlidesTheTailAndTheCarRecovers()
    {
        Floor();
        Make(Heavy);
        Drive(2.2f, motor: Heavy.Motor);
        Drive(0.3f, steer: 12);
        // Set directly, as Drive would brake the front wheels too and straighten them. Wheels 2
        // and 3 are the rear pair.
        wheels[2].BrakeTorque = wheels[3].BrakeTorque = Heavy.Brake;
        Run(0.6f);
        Assert.True(MathF.Abs(wheels[2].GroundHit!.Value.SidewaysSlip) > 0.6f);

        // Drive also clears the hand brake and the steering, since what it isn't given becomes 0.
        Drive(2.5f, motor: Heavy.Motor / 2);
        Assert.InRange(GreatestSlip, 0, 0.1f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1000)]
    public void StaysStableOverHillsWithWildSettings(float wheelMass)
    {
        Ground(asTerrain: true, (x, z) => Hills(x, z) / 3);
        Make(Heavy with { WheelMass = wheelMass });
        var random = new Random(3);
        Drive(20, motor: 9000, steer: 25, eachStep: () =>
        {
            foreach (var wheel in wheels)
            {
                // One draw in eight gives infinite stiffness. The others spread evenly over the
                // orders of magnitude from 0.1 to 200.
                float stiffness =
                    random.Next(8) == 0 ? float.PositiveInfinity : 0.1f * MathF.Pow(2000, random.NextSingle());
                wheel.ForwardFriction = new(2, 1, 20, 5000, stiffness);
                wheel.SidewaysFriction = new(1.2f, 1, 2, 7500, stiffness);
                // This replaces the torque from Drive before the step runs. Cutting it at 12 m/s
                // keeps the final speed within the range checked below.
                wheel.MotorTorque = car.Velocity.Length() < 12 ? 9000 : 0;
            }

            Assert.True(car.Transform.Up.Y > 0.9f && car.Position.Y is > -1 and < 2, $"At {car.Position}.");
        });
        Assert.InRange(car.Velocity.Length(), 8, 15);
    }

    private Build Make(Build build)
    {
        var root = At(new(0, 0.8f, 0));
        root.Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, 0.6f, 0), new(1.8f, 1.2f, 4.2f)));
        car = root.Add<RigidBody>(body => body.Mass = build.Mass);
        car.CenterOfMass += Vector3.Down * build.Drop;
        foreach (
            var place in new Vector3[]
            {
                new(0.8f, 0.8f, 1.4f),
                new(-0.8f, 0.8f, 1.4f),
                new(0.8f, 0.8f, -1.2f),
                new(-0.8f, 0.8f, -1.2f),
            }
        )
        {
            var wheel = At(place, root.Transform).Add<Wheel>();
            (wheel.Radius, wheel.Mass, wheel.Spring, wheel.Damper) = (
                build.Radius,
                build.WheelMass,
                build.Spring,
                build.Damper
            );
            wheels.Add(wheel);
        }

        return build;
    }

    private void Drive(float seconds, float motor = 0, float brake = 0, float steer = 0, Action? eachStep = null)
    {
        // Torques are overwritten on all four wheels, so nothing carries over from an earlier
        // call.
        wheels.ForEach(wheel => (wheel.MotorTorque, wheel.BrakeTorque) = (motor, brake));
        wheels[0].SteerAngle = wheels[1].SteerAngle = steer;
        Run(seconds, eachStep);
    }

    private sealed record Build(
        float Mass,
        float Radius,
        float WheelMass,
        float Spring,
        float Damper,
        float Drop,
        float Motor,
        float Brake
    );
}
