using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// A newcomer on foot: eyes on the radar's route line, W held down, and the mouse turned at a person's pace. Nothing of the
// level is read that a player could not see: the line, the target's blip and the way the view faces.
public abstract partial class Scenario
{
    /// <summary>The fastest turn of a hand on the mouse, in degrees a second.</summary>
    private const float HandTurnRate = 270;

    /// <summary>How hard the hand turns for each degree off the way.</summary>
    private const float HandGain = 5;

    /// <summary>
    /// Seconds in which the hand catches up with what the eye wants. The lag makes it swing past a bend and come back.
    /// </summary>
    private const float HandLag = 0.12f;

    /// <summary>Metres ahead on the line at which the eye aims, short of anything in the way of the view.</summary>
    private const float EyeLead = 4f;

    /// <summary>
    /// Metres above the feet at which the eye looks along the way, and down to which it sees what stands in it, and the steps
    /// in which it does.
    /// </summary>
    private const float EyeHeight = 1.5f;
    private const float KneeHeight = 0.45f;
    private const float LookStep = 0.25f;

    /// <summary>Metres of the line from the player's blip within which one looks for where one is on it.</summary>
    private const float LineTakenUp = 3;

    /// <summary>Degrees off the way beyond which one lets go of W and turns on the spot.</summary>
    private const float TurnOnTheSpot = 110;

    /// <summary>Slower than this, in metres a second, while pressing on, is being held up.</summary>
    private const float HeldUpSpeed = 0.8f;

    /// <summary>Seconds held up after which a snag is noted and the hand tries another way.</summary>
    private const float SnagTime = 1.2f;

    /// <summary>Metres above or below the target that are another floor.</summary>
    private const float Storey = 2.2f;

    /// <summary>A person's way out of a snag: half a turn to one side, on for a moment, and back to the line.</summary>
    private const float DodgeAngle = 70;
    private const float DodgeTime = 0.7f;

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
        var routeLine = radar.GetBelow<LineRenderer>();
        var trip = new Wayfaring(what, HeroPosition, target.Position);
        float turnRate = 0,
            heldUp = 0,
            dodgeUntil = 0,
            dodgeSide = 1;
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

            if (trip.Seconds > within)
            {
                Release(MoveKeys);
                trip.Failure =
                    $"{file}:{line}: {what} not reached within {within:0} s, the hero at {HeroPosition}; {trip}";
                return trip;
            }

            var heading = trip.Seconds < dodgeUntil ? trip.DodgeHeading : WayOn(routeLine, target.Position);
            var error = Scalar.AngleDifference(Hero.tpsAnim.inputX, heading);
            var wanted = Scalar.Clamp(HandGain * error, -HandTurnRate, HandTurnRate);
            turnRate += (wanted - turnRate) * MathF.Min(1, FrameSeconds / HandLag);
            hands.Turn(new(turnRate * FrameSeconds, Scalar.AngleDifference(Hero.tpsAnim.inputY, 8)));

            meanwhile?.Invoke();
            bool pressing = MathF.Abs(error) < TurnOnTheSpot;
            Set(["w"], pressing);
            WaitFrames();
            trip.Seconds += FrameSeconds;

            heldUp = pressing && HeroSpeed < HeldUpSpeed ? heldUp + FrameSeconds : 0;
            trip.HeldUp += pressing && HeroSpeed < HeldUpSpeed ? FrameSeconds : 0;
            if (heldUp > SnagTime && trip.Seconds >= dodgeUntil)
            {
                // Where something stops the way, one tries the use key: a door, a switch.
                trip.Note(HeroPosition, heading);
                Tap(Buttons.Action);
                dodgeSide = -dodgeSide;
                trip.DodgeHeading = heading + dodgeSide * DodgeAngle;
                dodgeUntil = trip.Seconds + DodgeTime;
                heldUp = 0;
            }
        }

        Release(MoveKeys);
        return trip;
    }

    /// <summary>The heading to a point a little ahead on the line, or to the target's blip while no line is shown.</summary>
    private static float WayOn(LineRenderer? routeLine, Vector3 goal)
    {
        var here = HeroPosition.Flat;
        if (routeLine is not { Enabled: true, Points: { Count: > 1 } points })
            return (goal - HeroPosition).Heading;

        // The line starts at the player's blip, so the eye takes it up from there, and not where it passes under a loft.
        var (nearest, index, best) = (points[0].Flat, 0, float.MaxValue);
        for (float along = 0, i = 0; i + 1 < points.Count && along < LineTakenUp; i++)
        {
            var (from, to) = (points[(int)i].Flat, points[(int)i + 1].Flat);
            var onIt = here.ClosestOnSegment(from, to);
            if (Vector3.Distance(onIt, here) is var gap && gap < best)
                (nearest, index, best) = (onIt, (int)i, gap);
            along += Vector3.Distance(from, to);
        }

        // Along the line from the nearest point, as far as the eye leads and can see.
        var (eye, knee) = (HeroPosition + EyeHeight * Vector3.Up, HeroPosition + KneeHeight * Vector3.Up);
        var aim = nearest;
        var left = EyeLead;
        for (var i = index + 1; i < points.Count && left > LookStep / 10; i++)
        {
            var corner = points[i].Flat;
            while (left > LookStep / 10 && !aim.IsSamePoint(corner))
            {
                var next = Vector3.Approach(aim, corner, MathF.Min(left, LookStep));
                if (!CanSee(eye, next with { Y = eye.Y }) || !CanSee(knee, next with { Y = knee.Y }))
                    return Heading(aim);
                left -= Vector3.Distance(aim, next);
                aim = next;
            }
        }
        return Heading(aim);

        float Heading(Vector3 point) =>
            point.IsSamePoint(here) ? (goal - HeroPosition).Heading : (point - here).Heading;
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

    internal float DodgeHeading { get; set; }

    public IReadOnlyList<(Vector3 Place, float At)> Snags => snags;

    internal void Note(Vector3 place, float heading) => snags.Add((place, Seconds));

    public override string ToString() =>
        $"{what}: {Seconds:0.0} s from {from} to {to}, {HeldUp:0.0} s held up"
        + (snags.Count == 0 ? "" : $", snagged at {string.Join(", ", snags.Select(s => $"{s.Place} ({s.At:0.0} s)"))}");
}
