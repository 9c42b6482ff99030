namespace Kestrun.Scenarios;

/// <summary>
/// Past the lone things in open ground that a way goes round: from starts a metre apart, the hero follows the radar's route
/// line as a player does, and the line is read every half second. Its next corner may move on as the hero passes it, but it
/// may not jump across to the other side of his way while he is still coming up to it, for then whoever follows the line
/// turns back and forth in front of the thing and walks into it. Meanwhile a car is driven round far off, stopping and
/// starting, and each time it stands its place is cut out of the walkable mesh afresh: a change there is no reason for the
/// line here to change its side.
/// </summary>
public abstract class RouteSidesScenario : RouteWalkScenario
{
    /// <summary>Seconds between readings of the line, and the starts of each place, a metre apart across the way.</summary>
    private const float Reading = 0.5f;
    private const int Starts = 4;

    /// <summary>The start from which the first seconds of the walk are pictured.</summary>
    private const int Shown = 2;

    /// <summary>Metres by which a corner is off the hero's way to the goal to lie on one side of it, and the moves that count.</summary>
    private const float OffTheWay = 0.5f;
    private const float Jump = 2.5f;

    /// <summary>Metres short of a corner at which it is reached, and the next may lie anywhere.</summary>
    private const float Reached = 2;

    /// <summary>Seconds of a walk that may go on being held up, by the odd brush past a corner.</summary>
    private const float HeldUp = 2;

    /// <summary>Seconds between the stops of the car driven round far off, the metres of its ring, and degrees of it between stops.</summary>
    private const float Stopping = 0.5f;
    private const float Ring = 6;
    private const float Leg = 20;

    /// <summary>Metres from the start to the thing gone round, and on from it to the goal.</summary>
    private const float Before = 8;
    private const float After = 12;

    /// <summary>
    /// The places: the thing gone round, named as in the scene and the nearest of that name to a point, the way that passes
    /// straight over it, and the seconds allowed.
    /// </summary>
    protected abstract (string Thing, Vector2 Near, Vector2 Way, float Within)[] Places { get; }

    /// <summary>Near where the car stands that is driven round all the while, far from every place.</summary>
    protected abstract Vector2 Elsewhere { get; }

    private VehicleControl? car;
    private float driven,
        sinceStop;
    private float? standing;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        var mark = SceneObject.Create("Mark");
        List<string> faults = [];
        car = Find.All<VehicleControl>().MinBy(each => Vector2.Distance(Flat(each.Transform.Position), Elsewhere));
        Console.WriteLine($"  the {car?.Object.Name} is driven round {Elsewhere}");
        foreach (var (name, near, way, within) in Places)
            for (var i = 0; i < Starts; i++)
            {
                var thing = Thing(name, near);
                var along = Vector2.Normalize(way);
                var (start, goal) = (thing - along * Before, thing + along * After);
                var from = start + new Vector2(-along.Y, along.X) * (i - (Starts - 1) / 2f);
                LevelStatus.instance.TeleportPlayerWithControl(GroundAt(from.X, from.Y));
                UntilInControl();
                StandDown();
                MarkOnRadar(mark, GroundAt(goal.X, goal.Y));
                WaitSeconds(1.5f);
                if (i == 0)
                {
                    Console.WriteLine($"  the {name} stands at {thing}");
                    Screenshot($"{name}-line");
                }

                var (jumps, sinceReading, readings, cutAt) = (0, Reading, 0, Navigation.MeshVersion);
                Vector3? corner = null;
                var walk = FollowRouteLine($"{name} from {from.X:0.0}, {from.Y:0.0}", within, meanwhile: () =>
                {
                    if ((sinceReading += FrameSeconds) < Reading)
                        return;
                    sinceReading = 0;
                    if (i == Shown && ++readings % 2 == 0 && readings <= 6)
                        Screenshot($"{name}-{readings / 2}s");
                    var next = NextCorner();
                    if (corner is { } last && next is { } now && JumpsAcross(last, now, mark.Transform.Position))
                    {
                        if (jumps++ == 0)
                            Screenshot($"{name}-{i}-jump");
                    }
                    corner = next;
                });
                var cuts = Navigation.MeshVersion - cutAt;
                Console.WriteLine(
                    $"  {walk}; the line jumped across the way {jumps} times, the mesh changed {cuts} times"
                );
                if (cuts == 0)
                    faults.Add($"{walk.What}: the car driven round far off did not change the walkable mesh");
                if (walk.Failure is not null)
                    faults.Add(walk.Failure);
                if (jumps > 0 || walk.HeldUp > HeldUp)
                    faults.Add(
                        $"{walk.What}: the line jumped across {jumps} times and the hero was held up {walk.HeldUp:0.0} s"
                    );
            }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    private static Vector2 Flat(Vector3 place) => new(place.X, place.Z);

    /// <summary>
    /// Brings the car, once it has settled where it was left, to its next stop on a ring round that place, heading on round
    /// the ring, and stands it there as high over the ground as it stood at first.
    /// </summary>
    protected override void EveryFrame()
    {
        if (car is null || (sinceStop += FrameSeconds) < Stopping)
            return;
        sinceStop = 0;
        if (car.speed > 0.01f && standing is null)
            return;
        standing ??= car.Transform.Position.Y - GroundAt(Elsewhere.X, Elsewhere.Y).Y;
        var angle = (driven += Leg) * MathF.PI / 180;
        var stop = Elsewhere + Ring * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        car.Transform.Position = GroundAt(stop.X, stop.Y) + standing.Value * Vector3.Up;
        car.Transform.Rotation = Quaternion.FromAngles(0, -driven, 0);
        if (car.Get<RigidBody>() is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Where the nearest thing drawn with the named model stands.</summary>
    private static Vector2 Thing(string model, Vector2 near) =>
        Find.All<MeshRenderer>()
            .Where(each => $"{each.Mesh?.Path} {each.Mesh?.Name}".Contains(model, StringComparison.OrdinalIgnoreCase))
            .Select(each => new Vector2(each.Transform.Position.X, each.Transform.Position.Z))
            .MinBy(place => Vector2.Distance(place, near));

    /// <summary>The line's first corner past the hero, while there is one before the goal.</summary>
    private static Vector3? NextCorner() => RouteLine is { Count: > 2 } line ? line[1] : null;

    /// <summary>
    /// Whether the next corner went over to the other side of the way to the goal, far from where it was, before it was reached.
    /// </summary>
    private bool JumpsAcross(Vector3 last, Vector3 now, Vector3 goal)
    {
        var (here, way) = (HeroPosition.Flat, (goal - HeroPosition).Flat);
        if ((last.Flat - here).Length() < Reached || Vector3.Dot(last.Flat - here, way) <= 0)
            return false;
        if ((now - last).Flat.Length() < Jump)
            return false;
        var (before, after) = (Side(way, last.Flat - here), Side(way, now.Flat - here));
        return before != 0 && after != 0 && before != after;
    }

    private static int Side(Vector3 way, Vector3 offset)
    {
        var across = (way.X * offset.Z - way.Z * offset.X) / Math.Max(way.Length(), 1e-3f);
        return MathF.Abs(across) < OffTheWay ? 0 : MathF.Sign(across);
    }
}

/// <summary>
/// Saltmarsh: by the cart between the garden and the houses, and by the boulder on the way from the church to the farm, while
/// the pickup at the farm is driven round.
/// </summary>
public sealed class RouteSides01Scenario : RouteSidesScenario
{
    public override string Name => "ways/sides01";

    protected override Walkthrough Level => Level01;

    protected override (string, Vector2, Vector2, float)[] Places =>
        [("Cart", new(-29, -20.5f), new(0, 1), 12), ("Boulder", new(12, 45), new(0.84f, -0.55f), 12)];

    /// <summary>The pickup at the farm, which waits for fuel there.</summary>
    protected override Vector2 Elsewhere => new(68, 6);
}
