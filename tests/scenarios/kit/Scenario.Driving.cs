using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// Getting into cars and driving them, by the keys that a player would press.
public abstract partial class Scenario
{
    protected const string Throttle = "w";
    protected const string FootBrake = "s";
    protected const string SteerLeft = "a";
    protected const string SteerRight = "d";

    private const float CruisingSpeed = 45;

    /// <summary>The car that the player drives, or drove last.</summary>
    protected static VehicleControl Car => LevelStatus.instance.currVehicle!.Get<VehicleControl>()!;

    /// <summary>Walks up to the car of that name and presses Action at its marker.</summary>
    protected VehicleControl TryCarDoor(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        Until(() => Find.Named(name) is not null, within: 5, file: file, line: line);
        var car = Find.Named(name)!.Get<VehicleControl>()!;
        var marker = car.goVehicle!.touchObject!;
        WalkTo(
            car.goVehicle.getOutPositions.MinBy(exit => Vector3.Distance(exit.Position, HeroPosition))!.Position,
            near: 1,
            file: file,
            line: line
        );
        Until(() => marker.IsActive, within: 2, file: file, line: line);
        if (hands.TouchTheScreen)
        {
            Look((marker.Transform.Position - HeroPosition).Heading);
            WaitSeconds(0.5f);
            TapScreen(Camera.Main!.WorldToScreen(marker.Transform.Position).AsVector2());
        }
        else
            Tap(Buttons.Action);
        return car;
    }

    /// <summary>Gets into the car of that name, and waits for its engine.</summary>
    protected void GetIntoCar(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        var car = TryCarDoor(name, file, line);
        Until(() => car.activeControl, within: 10, file: file, line: line);
    }

    /// <summary>
    /// Puts the hero at the car's first door, wherever he was, gets in by Action, and waits for the engine: for scenarios that
    /// study the car rather than the walk to it.
    /// </summary>
    protected void GetInAtFirstDoor(
        VehicleControl car,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        var door = car.goVehicle!.getOutPositions[0].Position;
        LevelStatus.instance.TeleportPlayerWithControl(door);
        Until(
            () => Vector3.Distance(HeroPosition, door) < 1.5f && !Hero.cm.teleport,
            within: 5,
            file: file,
            line: line
        );
        UntilInControl(within: 5);
        Until(() => car.goVehicle.touchObject!.IsActive, within: 3, file: file, line: line);
        Tap(Buttons.Action);
        Until(() => car.activeControl, within: 10, file: file, line: line);
    }

    /// <summary>Stands the car at rest on a spot, facing the heading, with every key let go, and lets it settle.</summary>
    protected void ParkStill(VehicleControl car, Vector3 spot, float heading)
    {
        ReleaseEverything();
        car.Transform.SetPose(spot + (Vector3.Up * 0.2f), Quaternion.FromAngles(0, heading, 0));
        (car.myRigidbody.Velocity, car.myRigidbody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        WaitSeconds(1.5f);
    }

    /// <summary>
    /// Turns a car's orbit right round by the mouse three times, a step at a time: at the pitch it has, then tipped and back
    /// the other way, then tipped twice as far the opposite way and round again.
    /// </summary>
    protected static void OrbitRound(Action<Vector2> turn)
    {
        for (var step = 0; step < 8; step++)
            turn(new(160, 0));
        turn(new(0, 200));
        for (var step = 0; step < 8; step++)
            turn(new(-160, 0));
        turn(new(0, -400));
        for (var step = 0; step < 8; step++)
            turn(new(160, 0));
    }

    /// <summary>
    /// Fails unless every frame of a car's orbit was clear, listing the first fault at each place, where a fault reads
    /// "place: what was wrong".
    /// </summary>
    protected static void ExpectAClearOrbit(
        List<string> faults,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) =>
        Expect(
            faults.Count == 0,
            $"a clear orbit everywhere, but {faults.Count} frames were not:\n{string.Join('\n', faults.DistinctBy(fault => fault[..fault.IndexOf(':')]).Take(60))}",
            file,
            line
        );

    /// <summary>Lets no shot or knock wreck the thing while it is studied.</summary>
    protected static void Endure(Transform thing)
    {
        if (thing.Get<DamageReceiver>() is { } health)
            (health.maximumHitPoints, health.hitPoints) = (1e6f, 1e6f);
    }

    protected void GetOutOfCar([CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        StopCar(file, line);
        Until(() => Car.goVehicle!.touchObject!.IsActive, within: 2, file: file, line: line);
        Tap(Buttons.Action);
        Until(() => !LevelStatus.vehicle && !Car.goVehicle!.busy, within: 2, file: file, line: line);
    }

    protected void StopCar([CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        Release(Throttle, SteerLeft, SteerRight);
        Press(Car.currentGear > 0 ? FootBrake : Throttle);
        Until(() => Car.speed < 8, within: 10, file: file, line: line);
        Release(Throttle, FootBrake);
        Until(() => Car.speed < 0.5f, within: 5, file: file, line: line);
    }

    /// <summary>Drives straight at a place until it is near, and leaves the car rolling.</summary>
    protected void DriveTo(
        float x,
        float z,
        float speed = CruisingSpeed,
        float near = 5,
        Func<bool>? until = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => DriveAlong([(x, z)], speed, near, until, file, line);

    /// <summary>Drives from place to place, slowing for sharp turns, and leaves the car rolling. It avoids nothing.</summary>
    /// <param name="speed">As the dashboard shows it.</param>
    /// <param name="until">Ends the drive early, as leaving the car does.</param>
    protected void DriveAlong(
        (float X, float Z)[] route,
        float speed = CruisingSpeed,
        float near = 5,
        Func<bool>? until = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        foreach (var (x, z) in route)
        {
            Vector3 Way() => (new Vector3(x, 0, z) - Car.Transform.Position).Flat;
            bool DriveOn()
            {
                if (!LevelStatus.vehicle || until?.Invoke() == true || Way().Length() < near)
                    return true;
                WorkControls(Way(), speed);
                return false;
            }

            float allowance = 15 + 2 * Way().Length() * VehicleControl.SpeedPerMetreASecond / speed;
            Until(DriveOn, allowance, steer: null, $"the car reaches [{x}, {z}]", file, line);
        }
        Release(Throttle, FootBrake, SteerLeft, SteerRight);
    }

    private static void WorkControls(Vector3 way, float speed)
    {
        const float Anticipation = 0.2f;
        const float CloseEnough = 2;
        const float HairpinAngle = 70;
        const float HairpinSpeed = 22;
        const float BrakingMargin = 8;

        float off = Scalar.AngleDifference(Car.Transform.Angles.Y, way.Heading);
        float turn = off - Car.myRigidbody.AngularVelocity.Y * Scalar.RadiansToDegrees * Anticipation;
        float wanted = Scalar.Mix(speed, MathF.Min(speed, HairpinSpeed), MathF.Abs(off) / HairpinAngle);
        HoldIf(SteerRight, turn > CloseEnough);
        HoldIf(SteerLeft, turn < -CloseEnough);
        HoldIf(Throttle, Car.speed < wanted || Car.currentGear == 0);
        HoldIf(FootBrake, Car.speed > wanted + BrakingMargin && Car.currentGear > 0);

        static void HoldIf(string key, bool isHeld)
        {
            if (isHeld)
                Press(key);
            else
                Release(key);
        }
    }
}
