namespace Kestrun.Scenarios;

/// <summary>The boost, a jump, a hand-brake slide and reversing, on the south straight of the loop.</summary>
public sealed class StuntsScenario : CarScenario
{
    public override string Name => "vehicles/stunts";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Saloon");
        DriveAlong([(0, -62), (25, -72), (62, -70), (66, -82), (52, -80)], speed: 35);

        Press(Keys.LeftShift);
        DriveTo(-8, -80, speed: 120, until: () => Car.powerShift < 60);
        Expect(Car.speed > 50 && Car.currentGear >= 2 && Car.carParticles.shiftParticle1!.ParticleCount > 0);
        Screenshot("boost");

        DriveTo(-24, -80, speed: 120, near: 3, until: () => WheelsDown == 0);
        WaitSeconds(0.2f);
        ExpectEqual(WheelsDown, 0);
        Screenshot("jump");
        Until(() => WheelsDown == 4, within: 3);
        Expect(Car.Transform.Up.Y > 0.9f);
        DriveTo(-85, -80, speed: 120, until: () => Car.powerShift < 3);
        Expect(Dashboard.barShiftGUI!.Rect.Scale.X < 0.06f);
        Release(Keys.LeftShift);
        StopCar();

        Console.WriteLine($"{Car.Transform.Position} {HitPoints}");Screenshot("dbg");
        var marks = Find.First<Skidmarks>()!;
        DriveAlong([(-85, -55), (-60, -45), (-45, -40), (-42, -15)], speed: 55);
        int marksBefore = marks.numMarks;
        Press(SteerLeft, Buttons.Jump);
        WaitSeconds(1.3f);
        Screenshot("slide");
        Expect(marks.numMarks > marksBefore + 30 && Car.wheels[2].ps!.EmissionOn);
        ReleaseEverything();

        Press(FootBrake);
        Until(() => Car.currentGear == 0 && Car.speed > 15);
        Expect(Dashboard.GearText is { Text: "R" } gear && gear.Color == Color.Red);
        Expect(Vector3.Dot(Car.myRigidbody.Velocity, Car.Transform.Forward) < 0);
        Screenshot("reverse");
    }

    private static int WheelsDown => Car.wheels.Count(wheel => wheel.collider.IsGrounded);
}
