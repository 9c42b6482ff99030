namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer drives the coast road to the sawmill with the keyboard: eyes on the radar's route line, a look at the road
/// every moment, A or D held while the way bends off the bonnet and let go as the bonnet swings onto it, W held up to a
/// steady pace and let go for the bends. Nothing of the car is read that a driver could not see. The car is to stay on the
/// road, and each frame's heading and sideways slip are measured on the way.
/// </summary>
public abstract class CoastRoadKeysScenario : CampaignScenario
{
    /// <summary>Seconds between a driver's looks at the road, and the longest way to the mill.</summary>
    private const float Glance = 0.15f;
    private const float Within = 150;

    /// <summary>Seconds of the drive between pictures of it.</summary>
    private const float PictureEvery = 4;

    /// <summary>Metres ahead on the line that the eye takes the way from, at the least and for each metre a second.</summary>
    private const float LeastLead = 9;
    private const float LeadSeconds = 0.9f;

    /// <summary>Degrees off the way at which a key goes down, and within which it is let go.</summary>
    private const float SteerOff = 5;
    private const float SteerOn = 2;

    /// <summary>The dashboard's speed that the driver keeps on the road, and in bends this far off the bonnet.</summary>
    private const float Cruise = 60;
    private const float BendAngle = 25;
    private const float BendCruise = 35;

    /// <summary>Slower than this on the dashboard with the throttle down for so long is stuck; backing out takes so long.</summary>
    private const float Crawl = 2;
    private const float StuckTime = 1.5f;
    private const float BackingTime = 1.5f;

    /// <summary>Half the road's width, and how far past its edge the car's middle may go before it has left the road.</summary>
    private const float HalfRoad = 4;
    private const float Verge = 1;

    /// <summary>
    /// The most seconds of the drive with the car off the road, and the widest it may go: a bend taken wide now and then, as a
    /// person takes it, and never a way into the woods or across the headland (31 m and more).
    /// </summary>
    private const float MostOffRoad = 3;
    private const float Widest = 5;

    // The coast road's middle, a smooth line through these points, from the lay-by to the mill.
    private static readonly Vector3[] RoadPoints =
    [
        new(-192, 0, -96),
        new(-172, 0, -118),
        new(-150, 0, -130),
        new(-118, 0, -140),
        new(-72, 0, -128),
        new(-30, 0, -150),
        new(20, 0, -176),
        new(80, 0, -170),
        new(125, 0, -140),
        new(158, 0, -100),
        new(163, 0, -58),
        new(142, 0, -28),
        new(110, 0, -14),
    ];

    private static readonly List<Vector3> Road = SmoothRoad();

    private static readonly Vector3 LayBy = new(-142, 0, -131);

    public override string Name => $"vehicles/coast-road-keys-{CarName.ToLowerInvariant()}{NameEnd}";

    protected virtual string NameEnd => "";

    /// <summary>Seconds of each frame of the drive, where the window draws slowly; the keys are seen once a frame.</summary>
    protected virtual float? SlowFrames => null;

    /// <summary>The car that is driven, and the way the driver walks to it.</summary>
    protected abstract string CarName { get; }

    protected abstract (float X, float Z)[] WalkFrom { get; }

    protected override void Play()
    {
        StartAtLevel(Level02.Level);
        UntilLevel(Level02.Level);
        StandDown();
        var onTheVerge = GrowthOnTheVerge();
        Expect(
            onTheVerge.Count == 0,
            $"nothing of the woods, the scrub or the shore on the road or its verge, but:\n{string.Join("\n", onTheVerge)}"
        );
        foreach (var (x, z) in WalkFrom)
            WalkTo(x, z, near: 2);
        GetIntoCar(CarName);

        var drive = DriveByTheLine();
        Console.WriteLine($"  {CarName}: {drive}");
        Screenshot("arrived");
        Expect(drive.Arrived, $"the {CarName} to reach the mill within {Within} s, but {drive}");
        Expect(
            drive.OffRoad <= MostOffRoad && drive.Widest <= Widest,
            $"the {CarName} to keep to the road, driven by the keys, but {drive}"
        );
    }

    private sealed class Drive
    {
        public bool Arrived;
        public float Seconds;
        public float OffRoad;
        public float Widest;
        public Vector3 WidestAt;
        public float MostSlip;
        public float MostYawRate;
        public int Presses;
        public int BackedOut;

        public override string ToString() =>
            $"{Seconds:0} s on the way, {OffRoad:0.0} s off the road, {Widest:0.0} m past its edge at most"
            + $" (at {WidestAt}), sideways slip up to {MostSlip:0.0} m/s, turning up to {MostYawRate:0} degrees a second,"
            + $" {Presses} presses of A or D, backed out {BackedOut} times";
    }

    private Drive DriveByTheLine()
    {
        var drive = new Drive();
        FrameSeconds = SlowFrames ?? FrameSeconds;
        var quest = Manager.CurrentLevel.quests[0];
        var (left, right, onTheRoad) = (false, false, false);
        float stuckFor = 0;
        var start = Car.Transform.Position;
        float nextLook = 0;
        float? lastHeading = null;
        while (quest.questState is not (QuestState.Completed or QuestState.Done) && drive.Seconds < Within)
        {
            StandDown();
            var car = Car;
            var body = car.myRigidbody;
            var forward = car.Transform.Forward.Flat.Normalized;
            var sideways = Vector3.Cross(Vector3.Up, forward);
            drive.MostSlip = MathF.Max(drive.MostSlip, MathF.Abs(Vector3.Dot(body.Velocity, sideways)));
            drive.MostYawRate = MathF.Max(
                drive.MostYawRate,
                MathF.Abs(body.AngularVelocity.Y) * Scalar.RadiansToDegrees
            );
            // A car parked off the road is judged once it has come onto it, or should have.
            var past = DistanceFromRoad(car.Transform.Position) - HalfRoad;
            onTheRoad |= past < 0 || (car.Transform.Position - start).Flat.Length() > LeastLead;
            if (!onTheRoad)
                past = 0;
            if (past > Verge)
                drive.OffRoad += FrameSeconds;
            if (past > drive.Widest)
                (drive.Widest, drive.WidestAt) = (past, car.Transform.Position);

            stuckFor = car.speed < Crawl && car.accel > 0 ? stuckFor + FrameSeconds : 0;
            if (stuckFor > StuckTime)
            {
                // Nosed into the verge: back out with the wheel turned the other way, and go on.
                drive.BackedOut++;
                stuckFor = 0;
                Release(Throttle, SteerLeft, SteerRight);
                Press(FootBrake, left ? SteerRight : SteerLeft);
                WaitSeconds(BackingTime);
                Release(FootBrake, SteerLeft, SteerRight);
                (left, right, lastHeading) = (false, false, null);
                drive.Seconds += BackingTime;
            }
            else if (drive.Seconds >= nextLook)
            {
                nextLook = drive.Seconds + Glance;
                var speed = body.Velocity.Length();
                // While the radar still marks the truck at the lay-by, the road itself is the way, and so it is for the
                // moment after the marker moves on, while the line still leads to the old one.
                var lead = LeastLead + LeadSeconds * speed;
                var ahead =
                    RadarTarget is { } target && (target - LayBy).Flat.Length() > 3 && LineLeadsTo(target)
                        ? Ahead(RouteLine, car.Transform.Position, lead)
                        : Ahead(Road, car.Transform.Position, lead);
                // The bonnet's swing since the last look carries it on towards the way: the key is let go once it will
                // lie ahead by the next look, not when it already does.
                var heading = car.Transform.Angles.Y;
                var swing = Scalar.AngleDifference(lastHeading ?? heading, heading);
                lastHeading = heading;
                var off = Scalar.AngleDifference(heading, (ahead - car.Transform.Position).Heading);
                var (wasLeft, wasRight) = (left, right);
                right = wasRight ? off - swing > SteerOn : off > SteerOff;
                left = wasLeft ? off - swing < -SteerOn : off < -SteerOff;
                drive.Presses += (left && !wasLeft ? 1 : 0) + (right && !wasRight ? 1 : 0);
                HoldIf(SteerRight, right);
                HoldIf(SteerLeft, left);
                var pace = MathF.Abs(off) > BendAngle ? BendCruise : Cruise;
                HoldIf(Throttle, car.speed < pace);
                HoldIf(FootBrake, car.speed > pace + 15);
            }
            if ((int)(drive.Seconds / PictureEvery) != (int)((drive.Seconds + FrameSeconds) / PictureEvery))
                Screenshot($"drive-{(int)(drive.Seconds / PictureEvery) + 1:00}");
            drive.Seconds += FrameSeconds;
            WaitFrames();
        }
        Release(Throttle, FootBrake, SteerLeft, SteerRight);
        drive.Arrived = quest.questState is QuestState.Completed or QuestState.Done;
        return drive;
    }

    private static bool LineLeadsTo(Vector3 target) =>
        RouteLine is { Count: > 1 } line && (line[^1] - target).Flat.Length() < 4;

    private static void HoldIf(string key, bool isHeld)
    {
        if (isHeld)
            Press(key);
        else
            Release(key);
    }

    /// <summary>A point on a line so far along it from the place on it nearest the car.</summary>
    private static Vector3 Ahead(IReadOnlyList<Vector3> line, Vector3 from, float lead)
    {
        var here = from.Flat;
        var (index, nearest, best) = (0, line[0].Flat, float.MaxValue);
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var onIt = here.ClosestOnSegment(line[i].Flat, line[i + 1].Flat);
            if (Vector3.Distance(onIt, here) is var gap && gap < best)
                (index, nearest, best) = (i, onIt, gap);
        }
        var point = nearest;
        for (var i = index + 1; i < line.Count && lead > 0; i++)
        {
            var step = line[i].Flat - point;
            var length = step.Length();
            if (length >= lead)
                return point + step * (lead / length);
            (point, lead) = (line[i].Flat, lead - length);
        }
        return point;
    }

    /// <summary>
    /// The trees, logs and rocks that stand within the road's width and its verge, where a car taken a little wide in a bend
    /// runs into them and stops dead.
    /// </summary>
    private static List<string> GrowthOnTheVerge()
    {
        string[] scattered = ["Woods", "Scrub", "ShoreRocks"];
        return Find.All<Collider>()
            .Where(collider => !collider.IsTrigger)
            .Select(collider => collider.Object)
            .Distinct()
            .Where(thing =>
            {
                for (var above = thing.Transform.Parent; above is not null; above = above.Parent)
                    if (scattered.Contains(above.Object.Name))
                        return true;
                return false;
            })
            .Where(thing => DistanceFromRoad(thing.Transform.Position) < HalfRoad + Verge)
            .Select(thing =>
                $"{thing.Name} at {thing.Transform.Position}, {DistanceFromRoad(thing.Transform.Position):0.0} m from the middle"
            )
            .ToList();
    }

    private static float DistanceFromRoad(Vector3 place) =>
        Road.Zip(Road.Skip(1))
            .Min(piece => Vector3.Distance(place.Flat, place.Flat.ClosestOnSegment(piece.First, piece.Second)));

    private static List<Vector3> SmoothRoad()
    {
        const int Steps = 8;
        Vector3 At(int i) => RoadPoints[Math.Clamp(i, 0, RoadPoints.Length - 1)];
        var line = new List<Vector3>();
        for (var step = 0; step <= (RoadPoints.Length - 1) * Steps; step++)
        {
            var (i, rest) = Math.DivRem(step, Steps);
            var (a, b, c, d, t) = (At(i - 1), At(i), At(i + 1), At(i + 2), (float)rest / Steps);
            line.Add(b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
        }
        return line;
    }
}

/// <summary>The raiders' gun truck from the lay-by where they left it.</summary>
public sealed class CoastRoadKeysGunTruckScenario : CoastRoadKeysScenario
{
    protected override string CarName => "GunTruck";

    protected override (float X, float Z)[] WalkFrom => [(-146, -126)];
}

/// <summary>The saloon from the cottage, a little way along the road.</summary>
public sealed class CoastRoadKeysSaloonScenario : CoastRoadKeysScenario
{
    protected override string CarName => "Saloon";

    // Past the lay-by first, where the radar takes up the way to the mill.
    protected override (float X, float Z)[] WalkFrom => [(-126, -138), (-70, -122)];
}

/// <summary>The saloon again, in a window that draws only 15 frames a second, so that every tap lasts a frame or more.</summary>
public sealed class CoastRoadKeysSlowSaloonScenario : CoastRoadKeysScenario
{
    protected override string CarName => "Saloon";

    protected override string NameEnd => "-slow";

    protected override float? SlowFrames => 1f / 15;

    protected override (float X, float Z)[] WalkFrom => [(-126, -138), (-70, -122)];
}
