/*
 * Describes the gaits as data and turns them into named clips, along with the standing, jumping
 * and climbing ones. A gait becomes a clip through InPlace or Travelling, or is sampled with At
 * and posed further, as the turns do here. Several gaits are copies of another with a few values
 * changed, so tuning a base also moves its descendants. Poses start from Stances, and All lists
 * the groups in a fixed order.
 */
using static Kestrun.Art.Side;
using static Kestrun.Art.Stances;

namespace Kestrun.Art;

/// <summary>Standing, every gait, jumping and climbing.</summary>
public static class LocomotionClips
{
    /// <summary>
    /// Shared by the four standing and crouching idles, so that they breathe at one rate.
    /// </summary>
    public const float BreathTime = 2.4f;

    // The hands swing short of somebody standing against him: a follower who steps back faces the one he makes room for,
    // and with a wider swing, the elbow bending further at the front, his fingers went into him.
    public static readonly Gait Walk = new(Speed: 1.6f, Period: 0.9f, Duty: 0.56f, Lift: 0.06f)
    {
        ArmSwing = 15,
        ElbowBend = 14,
    };

    /// <summary>
    /// With a duty under a half, both feet are off the ground between steps: 0.5 - 0.37 leaves 0.13
    /// of the cycle in the air, twice a cycle. At the walk's 0.56 the steps overlap instead.
    /// </summary>
    public static readonly Gait Jog = new(Speed: 3, Period: 0.7f, Duty: 0.37f, Lift: 0.17f)
    {
        Height = 0.935f,
        Bounce = 0.028f,
        Lean = 7,
        ArmSwing = 30,
        ElbowBend = 86,
    };

    /// <summary>
    /// Static fields are set from top to bottom, so a gait copied from another must be declared
    /// below it.
    /// </summary>
    private static readonly Gait March = Walk with
    {
        Speed = 2.2f,
        Period = 0.76f,
        Duty = 0.51f,
        Height = 0.95f,
        Lift = 0.075f,
        Lean = 5,
        ArmSwing = 28,
        ElbowBend = 34,
    };
    /// <summary>
    /// Height is not set here and comes from Jog, at 0.935.
    /// </summary>
    private static readonly Gait Run = Jog with
    {
        Speed = 4.4f,
        Period = 0.66f,
        Duty = 0.28f,
        Lift = 0.29f,
        Bounce = 0.034f,
        Lean = 11,
        ArmSwing = 44,
        ElbowBend = 92,
    };
    /// <summary>
    /// Bounce and ElbowBend come from Run, so a change there reaches the sprint as well as the two
    /// banked runs.
    /// </summary>
    private static readonly Gait Sprint = Run with
    {
        Speed = 6.2f,
        Period = 0.56f,
        Duty = 0.24f,
        Lift = 0.36f,
        Height = 0.92f,
        Lean = 17,
        ArmSwing = 56,
    };
    /// <summary>
    /// Also the base of Scurry and of the aimed sneak, which both inherit the crouch, the low
    /// bounce and the lift.
    /// </summary>
    private static readonly Gait Sneak = new(Speed: 1, Period: 0.9f, Duty: 0.6f, Lift: 0.07f)
    {
        Crouched = true,
        Height = 0.58f,
        Bounce = 0.01f,
        Lean = 6,
        ArmSwing = 10,
        ElbowBend = 62,
    };
    private static readonly Gait Scurry = Sneak with
    {
        Speed = 2,
        Period = 0.64f,
        Duty = 0.52f,
        Height = 0.62f,
        Lean = 10,
        ArmSwing = 18,
    };
    /// <summary>
    /// Speed 0 makes the feet lift and fall on the spot. Only the turning clips use it.
    /// </summary>
    private static readonly Gait Shuffle = new(Speed: 0, Period: 0.6f, Duty: 0.58f, Lift: 0.07f)
    {
        Height = 0.96f,
        Bounce = 0.008f,
        ArmSwing = 6,
    };

    /// <summary>
    /// Bearings grow to the right from straight ahead, and the left side is negative. The names are
    /// appended to the aimed clips' names, so renaming one here renames three clips.
    /// </summary>
    private static readonly (string Name, float Bearing)[] Compass =
    [
        ("Forward", 0),
        ("ForwardRight", 45),
        ("Right", 90),
        ("BackRight", 135),
        ("Back", 180),
        ("BackLeft", -135),
        ("Left", -90),
        ("ForwardLeft", -45),
    ];

    public static IEnumerable<Motion> All() => [.. Stands(), .. FreeGaits(), .. AimedGaits(), .. Jumps(), Climb()];

    /// <summary>
    /// Idle sets its arms after breathing, rocking them by 1 about the 9 that Standing uses.
    /// </summary>
    private static IEnumerable<Motion> Stands() =>
        [
            Motion.Cycle("Idle", BreathTime, t => Standing.Breathing(t).Arms(-5, 9 + Turns.Sin(t), 20, 20)),
            Motion.Cycle("Ready", BreathTime, t => Guard.Breathing(t)),
            Motion.Cycle("CrouchIdle", BreathTime, t => Crouching.Breathing(t)),
            Motion.Cycle("CrouchReady", BreathTime, t => Crouching.Guarding().Breathing(t)),
        ];

    private static IEnumerable<Motion> FreeGaits()
    {
        yield return Walk.InPlace("Walk");
        yield return Jog.InPlace("Jog");
        // Backing away from somebody, short, high steps keep the leading knee and shin out of him, and arms hung close
        // keep the hands out of a wall beside him.
        yield return (Walk with { Bearing = 180, Period = 0.68f, Height = 0.94f, ArmSpread = 4 }).InPlace("WalkBack");
        // Speed stays at 3 while the period drops from 0.7 to 0.56, so a cycle covers 1.68 instead
        // of 2.1: shorter and quicker steps, with less lift.
        yield return (Jog with { Bearing = 180, Period = 0.56f, Lift = 0.1f, Height = 0.91f }).InPlace("JogBack");
        yield return March.Travelling("March");
        yield return Run.Travelling("Run");
        yield return Sprint.Travelling("Sprint");
        yield return Sneak.Travelling("Sneak");
        yield return Scurry.Travelling("Scurry");
        // The side's own name ends up in the clip names, as in RunLeft, and its number gives the
        // direction of bank and turn.
        foreach (var side in Sides.Both)
        {
            yield return (Run with { Bank = (int)side * 10, Height = 0.92f }).Travelling($"Run{side}");
            yield return Motion.Cycle($"Turn{side}", Shuffle.Period, t =>
                Shuffle.At(t).Bent(3, (int)side * 18).Looking(0, (int)side * 35)
            );
        }
    }

    private static IEnumerable<Motion> AimedGaits()
    {
        var walk = new Gait(Speed: 1.6f, Period: 0.76f, Duty: 0.54f, Lift: 0.07f) { Height = 0.925f, Bounce = 0.008f };
        var run = new Gait(Speed: 3.2f, Period: 0.58f, Duty: 0.38f, Lift: 0.14f) { Height = 0.9f, Bounce = 0.016f };
        // Sneak leans by 6, which would carry over into the copy. It is cleared because the aimed
        // walk and run set no lean either.
        var crouch = Sneak with { Speed = 1.4f, Period = 0.7f, Duty = 0.55f, Lean = 0 };
        (string Name, Gait Gait)[] sets = [("AimWalk", walk), ("AimRun", run), ("AimSneak", crouch)];
        // Three sets by eight bearings give 24 clips, named like AimWalkForwardRight.
        return from set in sets
            from way in Compass
            select (set.Gait with { Aimed = true, Bearing = way.Bearing }).Travelling(set.Name + way.Name);
    }

    private static IEnumerable<Motion> Jumps()
    {
        var squashed = Standing.Placed(0, 0.72f, -0.08f).Bent(30).Arms(30, 22, 50);
        // The last key is the very pose that the Fall cycle has at phase 0, so a fall can follow
        // the jump without a jolt.
        yield return Motion.Keyed(
            "Jump",
            (0, Standing.Shifted(0, -0.1f, 0).Bent(14).Arms(-30, 12, 30)),
            (0.2f, Leaping(Left)),
            (0.7f, Falling(0))
        );
        // The hips drop from 0.974 to 0.72 in 0.1 and take 0.32 to rise again.
        yield return Motion.Keyed("Land", (0, Standing.Arms(20, 40, 40)), (0.1f, squashed), (0.42f, Standing));
        yield return Motion.Cycle("Fall", 0.8f, t => Falling(t));
        foreach (var side in Sides.Both)
            yield return Motion.Cycle($"Leap{side}", 0.8f, t => Leaping(side).Breathing(t));
    }

    /// <summary>
    /// The arms oppose the legs: the leading side has its foot ahead and its arm back, and the
    /// other side the reverse.
    /// </summary>
    private static Figure Leaping(Side leading) =>
        Standing
            .Bent(10, (int)leading * 10)
            .Step(leading, 0.11f, 0.38f, 0.2f, pitch: 20)
            .Step(leading.Other(), 0.11f, 0.12f, -0.4f, pitch: 65)
            .Arm(leading, -38, 24, 55)
            .Arm(leading.Other(), 48, 18, 80, 15);

    /// <summary>
    /// The feet paddle against each other. At phase 0 the left is 0.16 ahead and the right 0.20
    /// behind; a quarter later the left is at its highest, 0.18, and the right at its lowest, 0.06.
    /// </summary>
    private static Figure Falling(float phase) =>
        Standing
            .Bent(8)
            .Looking(16)
            .Step(Left, 0.14f, 0.14f + 0.04f * Turns.Sin(phase), 0.1f + 0.06f * Turns.Cos(phase), pitch: 18)
            .Step(Right, 0.14f, 0.1f - 0.04f * Turns.Sin(phase), -0.14f - 0.06f * Turns.Cos(phase), pitch: 32)
            .Arm(Left, 12 + 12 * Turns.Sin(phase), 58, 42, -20)
            .Arm(Right, 12 - 12 * Turns.Sin(phase), 62, 38, -20);

    /// <summary>Each hand rises with the opposite foot. The rungs are 0.33 m before the root.</summary>
    private static Motion Climb()
    {
        // The path of a walking foot is reused along the vertical. Lift is 0 because Clearance
        // takes the limb away from the rungs instead.
        var path = new FootPath(Stride: 0.8f, Duty: 0.55f, Lift: 0);
        return Motion.Cycle("Climb", 0.66f, phase =>
        {
            var figure = Standing
                .Tilted(5)
                .Placed(0.025f * Turns.Sin(phase), 0.98f, -0.04f)
                .Bent(0, 0, 4 * Turns.Sin(phase))
                .Looking(-22);
            foreach (var side in Sides.Both)
            {
                // The left foot runs at phase and the right half a cycle later. A hand adds
                // another half to its own foot, which puts it in step with the opposite one.
                var own = side == Left ? phase : phase + 0.5f;
                var (foot, hand) = (path.Offset(own, Vector3.UnitY), path.Offset(own + 0.5f, Vector3.UnitY));
                figure = figure
                    .Step(side, 0.12f, 0.32f + foot.Y, 0.18f - Clearance(own), pitch: 5)
                    .Touch(side, 0.19f, 1.6f + hand.Y, 0.33f - Clearance(own + 0.5f), -50, 0, 70);
            }
            return figure;
        });

        // Zero until Progress passes 1, so a limb that bears weight stays on its rung. At 1.5 the
        // sine is at its peak and the limb is 0.08 back from the rungs; at 2 it is on them again.
        float Clearance(float phase) => 0.08f * Turns.Sin(MathF.Max(0, path.Progress(phase) - 1) / 2);
    }
}
