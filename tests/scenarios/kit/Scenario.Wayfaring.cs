using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// A person on foot by the radar's route line: eyes on the line, W held down, and the mouse turned at a person's pace.
// Nothing of the level is read that a player could not see: the line, the target's blip and the way the view faces.
public abstract partial class Scenario
{
    /// <summary>The pitch at which a walker holds the view.</summary>
    private const float WalkingPitch = 8;

    /// <summary>The fastest turn of the steady hand, in degrees a second.</summary>
    private const float HandTurnRate = 270;

    /// <summary>How hard the steady hand turns for each degree off the way.</summary>
    private const float HandGain = 5;

    /// <summary>
    /// Seconds in which the steady hand catches up with what the eye wants. The lag makes it swing past a bend and come
    /// back.
    /// </summary>
    private const float HandLag = 0.12f;

    /// <summary>
    /// Metres above the feet at which the eye looks along the way, and down to which it sees what stands in it, and the steps
    /// in which it does.
    /// </summary>
    private const float EyeHeight = 1.5f;
    private const float KneeHeight = 0.45f;
    private const float LookStep = 0.25f;

    /// <summary>Slower than this, in metres a second, while pressing on, is being held up.</summary>
    private const float HeldUpSpeed = 0.8f;

    /// <summary>
    /// Metres from the goal within which the walker lets go of W while it lies more than so many degrees off: at a run,
    /// the hand's fastest turn goes round a circle nearly a metre across.
    /// </summary>
    private const float CloseToGoal = 1.5f;
    private const float CloseTurn = 60;

    /// <summary>Seconds held up after which a snag is noted and the walker tries another way.</summary>
    private const float SnagTime = 1.2f;

    /// <summary>Metres above or below the target that are another floor.</summary>
    private const float Storey = 2.2f;

    /// <summary>A way out of a snag: half a turn to one side, on for a moment, and back to the line.</summary>
    private const float DodgeAngle = 70;
    private const float DodgeTime = 0.7f;

    /// <summary>The other way out: a step to the side with A or D, longer at each snag, and a jump at every third.</summary>
    private const float SidestepTime = 0.5f;
    private const int LongestSidestep = 4;

    /// <summary>The walk of this moment, and the hand's turn rate.</summary>
    private Wayfaring? trip;
    private float turnRate;

    /// <summary>The corners of the route line that the radar draws, or none while it draws none.</summary>
    protected static IReadOnlyList<Vector3> RouteLine =>
        Find.First<Radar>()?.GetBelow<LineRenderer>() is { Enabled: true } line ? line.Points : [];

    /// <summary>Where the radar's marker points.</summary>
    protected static Vector3? RadarTarget => Find.First<Radar>()?.target.IfExists()?.Position;

    /// <summary>
    /// Follows the radar's route line to its target, as a player does, until the hero stands <paramref name="near"/> it on
    /// the map or the target changes, and calls <paramref name="meanwhile"/> in each frame. A walk that takes longer than <paramref name="within"/> seconds of play stops there,
    /// with its <see cref="Wayfaring.Failure"/>. Time without control does not count.
    /// </summary>
    protected Wayfaring FollowRouteLine(
        string what,
        float within,
        float near = 2,
        Action? meanwhile = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        var radar = Find.First<Radar>() ?? throw new ScenarioFailure("the level has no radar");
        var target = radar.target ?? throw new ScenarioFailure($"the radar shows no target for {what}");
        var walk = BeginWalk(what, target.Position);
        while (
            (
                (target.Position - HeroPosition).Flat.Length() > near
                || MathF.Abs(target.Position.Y - HeroPosition.Y) > Storey
            )
            && radar.target == target
        )
        {
            if (!Hero.cm.canControl || GameStatus.fade || Clock.TimeScale == 0)
            {
                AwaitControl(() => Hero.cm.canControl && !GameStatus.fade && Clock.TimeScale > 0, file, line);
                continue;
            }

            if (walk.Seconds > within)
            {
                Release(MoveKeys);
                walk.Failure =
                    $"{file}:{line}: {what} not reached within {within:0} s, the hero at {HeroPosition}; {walk}";
                return walk;
            }

            WalkAlongTheLine(RouteWalking.Steady, target.Position);
            meanwhile?.Invoke();
            WaitFrames();
        }

        Release(MoveKeys);
        return walk;
    }

    /// <summary>A new walk, which <see cref="WalkAlongTheLine"/> goes on with from then on.</summary>
    private Wayfaring BeginWalk(string what, Vector3 to)
    {
        turnRate = 0;
        return trip = new Wayfaring(what, HeroPosition, to);
    }

    /// <summary>
    /// One frame of a walk by the line, or towards <paramref name="towards"/> where the walker has chosen a point of his own:
    /// the hand turns the view to the way, W is held while it lies ahead, and a snag is got out of in the walker's way.
    /// </summary>
    private void WalkAlongTheLine(RouteWalking walker, Vector3 goal, Vector3? towards = null)
    {
        var walk = trip ?? BeginWalk("a walk", goal);
        walk.Seconds += FrameSeconds;
        var heldUp = walk.Pressing && HeroSpeed < HeldUpSpeed;
        walk.HeldUp += heldUp ? FrameSeconds : 0;
        walk.HeldFor = heldUp ? walk.HeldFor + FrameSeconds : 0;

        var dodging = walk.Seconds < walk.DodgeUntil;
        var heading =
            dodging && walker.Unsnag == Unsnag.TurnAside
                ? walk.DodgeHeading
                : (
                    towards is { } point ? point - HeroPosition : PointOnTheWay(walker, goal) - HeroPosition.Flat
                ).Heading;
        var error = ViewError(heading, WalkingPitch);
        if (walker.Hand is { } hand)
            hands.Turn(hand.Turn(error, FrameSeconds));
        else
        {
            var wanted = Scalar.Clamp(HandGain * error.X, -HandTurnRate, HandTurnRate);
            turnRate += (wanted - turnRate) * MathF.Min(1, FrameSeconds / HandLag);
            hands.Turn(new(turnRate * FrameSeconds, error.Y));
        }

        // Close to the spot, one turns to it before stepping on: running on with it off to the side only circles it.
        var pressWithin = (goal - HeroPosition).Flat.Length() < CloseToGoal ? CloseTurn : walker.PressWithin;
        var sidestepping = dodging && walker.Unsnag == Unsnag.Sidestep;
        walk.Pressing = MathF.Abs(error.X) < pressWithin && !sidestepping;
        Set(["w"], walk.Pressing);
        Set(["a"], sidestepping && walk.Snags.Count % 2 == 1);
        Set(["d"], sidestepping && walk.Snags.Count % 2 == 0);
        if (walk.HeldFor > SnagTime && !dodging)
            GetOutOfSnag(walker, walk, heading);
    }

    private void GetOutOfSnag(RouteWalking walker, Wayfaring walk, float heading)
    {
        walk.Note(HeroPosition, heading);
        walk.HeldFor = 0;
        if (walker.Unsnag == Unsnag.TurnAside)
        {
            // Where something stops the way, one tries the use key: a door, a switch.
            Tap(Buttons.Action);
            walk.DodgeHeading = heading + (walk.Snags.Count % 2 == 1 ? -DodgeAngle : DodgeAngle);
            walk.DodgeUntil = walk.Seconds + DodgeTime;
            return;
        }

        walk.DodgeUntil = walk.Seconds + SidestepTime * Math.Min(walk.Snags.Count, LongestSidestep);
        if (walk.Snags.Count % 3 == 0)
            Tap(Buttons.Jump);
    }

    /// <summary>
    /// The point a little ahead on the line from the place on it nearest the hero, where the eye goes on the radar, or the
    /// target's blip while no line is shown. Heights are left out.
    /// </summary>
    private static Vector3 PointOnTheWay(RouteWalking walker, Vector3 goal)
    {
        var here = HeroPosition.Flat;
        var points = RouteLine;
        if (points.Count < 2)
            return goal.Flat;

        // The line starts at the player's blip, so the eye takes it up from there, and not where it passes under a loft.
        var (nearest, index, best) = (points[0].Flat, 0, float.MaxValue);
        for (float along = 0, i = 0; i + 1 < points.Count && along < walker.LineTakenUp; i++)
        {
            var (from, to) = (points[(int)i].Flat, points[(int)i + 1].Flat);
            var onIt = here.ClosestOnSegment(from, to);
            if (Vector3.Distance(onIt, here) is var gap && gap < best)
                (nearest, index, best) = (onIt, (int)i, gap);
            along += Vector3.Distance(from, to);
        }

        // Along the line from the nearest point, as far as the eye leads and, for one who minds it, can see.
        var (eye, knee) = (HeroPosition + EyeHeight * Vector3.Up, HeroPosition + KneeHeight * Vector3.Up);
        var aim = nearest;
        var left = walker.Lead;
        for (var i = index + 1; i < points.Count && left > LookStep / 10; i++)
        {
            var corner = points[i].Flat;
            while (left > LookStep / 10 && !aim.IsSamePoint(corner))
            {
                var next = Vector3.Approach(aim, corner, MathF.Min(left, LookStep));
                if (
                    walker.StopsAtWhatHidesTheWay
                    && (!CanSee(eye, next with { Y = eye.Y }) || !CanSee(knee, next with { Y = knee.Y }))
                )
                    return Ahead(aim);
                left -= Vector3.Distance(aim, next);
                aim = next;
            }
        }
        return Ahead(aim);

        Vector3 Ahead(Vector3 point) => point.IsSamePoint(here) ? goal.Flat : point;
    }

    private static bool CanSee(Vector3 eye, Vector3 point) =>
        !Physics.Raycast(
            eye,
            (point - eye).Normalized,
            out _,
            Vector3.Distance(eye, point),
            LayerMask.Only(0),
            hitTriggers: false
        );
}

/// <summary>What differs between two people who walk by the route line.</summary>
internal sealed record RouteWalking
{
    /// <summary>One who watches the way: his eye leads 4 m, no further than he sees, and a snag makes him try the use key and turn aside.</summary>
    public static readonly RouteWalking Steady = new();

    /// <summary>Metres ahead on the line at which the eye aims.</summary>
    public float Lead { get; init; } = 4;

    /// <summary>Metres of the line from the player's blip within which one looks for where one is on it.</summary>
    public float LineTakenUp { get; init; } = 3;

    /// <summary>Whether the eye aims short of anything in the way of the view.</summary>
    public bool StopsAtWhatHidesTheWay { get; init; } = true;

    /// <summary>Degrees off the way beyond which one lets go of W and turns on the spot.</summary>
    public float PressWithin { get; init; } = 110;

    /// <summary>The hand on the mouse, or none for the steady hand that only lags a little.</summary>
    public NewcomerAim? Hand { get; init; }

    public Unsnag Unsnag { get; init; } = Unsnag.TurnAside;
}

internal enum Unsnag
{
    /// <summary>A tap of the use key, and half a turn to one side for a moment.</summary>
    TurnAside,

    /// <summary>A step to the side, and a jump now and then.</summary>
    Sidestep,
}

/// <summary>One walk along the route line: how long it took, and where it was held up.</summary>
public sealed class Wayfaring(string what, Vector3 from, Vector3 to)
{
    private readonly List<(Vector3 Place, float At)> snags = [];

    public string What => what;

    public Vector3 From => from;

    public Vector3 To => to;

    public float Seconds { get; set; }

    /// <summary>Why the walk did not arrive in time, or null if it did.</summary>
    public string? Failure { get; set; }

    /// <summary>Seconds spent pressing on at a crawl or standing.</summary>
    public float HeldUp { get; set; }

    /// <summary>Whether W was held for the last frame.</summary>
    internal bool Pressing { get; set; }

    /// <summary>Seconds of the present hold-up.</summary>
    internal float HeldFor { get; set; }

    internal float DodgeHeading { get; set; }

    /// <summary>Seconds into the walk until which the walker gets out of a snag.</summary>
    internal float DodgeUntil { get; set; }

    public IReadOnlyList<(Vector3 Place, float At)> Snags => snags;

    internal void Note(Vector3 place, float heading) => snags.Add((place, Seconds));

    public override string ToString() =>
        $"{what}: {Seconds:0.0} s from {from} to {to}, {HeldUp:0.0} s held up"
        + (snags.Count == 0 ? "" : $", snagged at {string.Join(", ", snags.Select(s => $"{s.Place} ({s.At:0.0} s)"))}");
}
