/*
 * Runs the stunts as one continuous drive, where each leg brings the car to the place and speed
 * that the next one needs. The keys held for one stunt are released before the next begins.
 */
namespace Kestrun.Scenarios;

/// <summary>A jump, the boost, a hand-brake slide and reversing, in the south of the range.</summary>
public sealed class StuntsScenario : CarScenario
{
    public override string Name => "vehicles/stunts";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Saloon");
        DriveAlong([(0, -62), (25, -72), (46, -70), (50, -82), (36, -80)], speed: 35);
        DriveTo(-24, -80, speed: 70, near: 3, until: () => WheelsDown == 0);
        // Looking again a moment later tells a real jump from wheels that only skip over a bump.
        WaitSeconds(0.2f);
        ExpectEqual(WheelsDown, 0);
        Screenshot("jump");
        Until(() => WheelsDown == 4, within: 3);
        Expect(Car.Transform.Up.Y > 0.9f);

        DriveAlong([(-74, -74), (-78, -62), (-64, -62)], speed: 30);
        DriveTo(80, -62, speed: 60, until: () => Car.speed > 50);
        Press(Throttle, Keys.LeftShift);
        // The boost drains while it is held: the first wait catches it partly spent, with
        // particles still flying, and the second nearly empty.
        Until(() => Car.powerShift < 60, within: 2);
        Expect(Car.currentGear >= 2 && Car.carParticles.shiftParticle1!.ParticleCount > 0);
        Screenshot("boost");
        Until(() => Car.powerShift < 2, within: 2);
        Expect(Car.speed > 80);
        Expect(Dashboard.barShiftGUI!.Rect.Scale.X < 0.05f);
        ReleaseEverything();

        var marks = Find.First<Skidmarks>()!;
        int marksBefore = marks.numMarks;
        Press(SteerRight, Buttons.Jump);
        WaitSeconds(1.3f);
        Screenshot("slide");
        Expect(marks.numMarks > marksBefore + 30 && Car.wheels[2].ps!.EmissionOn);
        ReleaseEverything();

        Press(FootBrake);
        // The speed reads positive in reverse as well, so the direction is proved below by the
        // velocity along the car's nose being negative.
        Until(() => Car.currentGear == 0 && Car.speed > 15);
        Expect(Dashboard.GearText is { Text: "R" } gear && gear.Color == Color.Red);
        Expect(Vector3.Dot(Car.myRigidbody.Velocity, Car.Transform.Forward) < 0);
        Screenshot("reverse");
    }

    private static int WheelsDown => Car.wheels.Count(wheel => wheel.collider.IsGrounded);
}
