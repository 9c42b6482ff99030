using static Kestrun.Art.Turns;

namespace Kestrun.Art;

/// <summary>A person's way of walking or running, worked out from the paths of the feet.</summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Period">Seconds for two steps.</param>
/// <param name="Duty">Share of the period that a foot is down; below a half, the body flies.</param>
/// <param name="Lift">Height of a swinging foot.</param>
public sealed record Gait(float Speed, float Period, float Duty, float Lift)
{
    /// <summary>The game sounds the left footstep at this share of every gait, and the right one half a cycle on.</summary>
    private const float LeftStrike = 0.3f;

    /// <summary>Degrees to the right of forward in which the body travels.</summary>
    public float Bearing { get; init; }

    /// <summary>Mean height of the pelvis.</summary>
    public float Height { get; init; } = 0.958f;
    public float Bounce { get; init; } = 0.02f;
    public float Lean { get; init; } = 3;

    /// <summary>Degrees of lean into a right-hand bend.</summary>
    public float Bank { get; init; }
    public float ArmSwing { get; init; } = 22;

    /// <summary>Degrees that the arms hang out from the sides, on foot; in flight or crouched they go wider.</summary>
    public float ArmSpread { get; init; } = 8;
    public float ElbowBend { get; init; } = 20;
    public bool Crouched { get; init; }

    /// <summary>The waist is held still, so that a weapon above it keeps its aim.</summary>
    public bool Aimed { get; init; }

    private FootPath Path => new(Speed * Period, Duty, Lift);
    private Vector3 Direction => Vector3.UnitZ.Turned(Of(0, Bearing));
    private bool Flies => Duty < 0.5f;
    private bool Backs => MathF.Abs(Bearing) > 100;

    /// <summary>The hips open toward the line of travel, so that the legs pass each other on a sidestep.</summary>
    private float HipYaw => 0.5f * (Backs ? Bearing - MathF.CopySign(180, Bearing) : Bearing);

    public Motion InPlace(string name) => Motion.Cycle(name, Period, share => At(share));

    public Motion Travelling(string name) =>
        Motion.Cycle(name, Period, share => At(share) with { Travel = Direction * (Path.Stride * share) });

    public Figure At(float share)
    {
        var phase = share - LeftStrike;
        var figure = Trunk(phase);
        foreach (var side in Sides.Both)
        {
            var own = side == Side.Left ? phase : phase + 0.5f;
            figure = SwingArm(PlaceFoot(figure, side, own), side, own);
        }
        return Aimed ? figure.Guarding() : figure;
    }

    private Figure Trunk(float phase)
    {
        // A walker vaults over the planted leg; a runner sinks onto it.
        var overLeft = phase - Duty / 2;
        var rise = Bounce * Cos(2 * overLeft) * (Flies ? -1 : 1);
        var twist = Cos(phase + 0.04f) * MathF.Min(Speed * 4, 10) * (Backs ? -1 : 1);
        var sway = Cos(overLeft);
        var stance = Crouched ? Stances.Crouching : Stances.Standing.Tilted(0);
        var figure = stance with
        {
            Pelvis = new(-sway * (Flies ? 0.008f : 0.018f) + Bank * 0.012f, Height + rise, Crouched ? -0.12f : 0),
            Hips = new(stance.Hips.X + Lean * 0.7f, HipYaw + twist * 0.8f, -3 * sway - Bank),
        };
        if (Aimed)
            return figure;

        var nod = Cos(2 * overLeft - 0.1f) * Speed * 0.4f;
        return figure with
        {
            Waist = stance.Waist + new Vector3(Lean + nod / 2, -twist * 0.3f, -Bank),
            Chest = stance.Chest + new Vector3(Lean * 1.1f + nod, -twist * 1.2f, sway - Bank),
            Head = stance.Head + new Vector3(Lean * 0.3f, Bank * 1.5f, -Bank / 2),
        };
    }

    private Figure PlaceFoot(Figure figure, Side side, float phase)
    {
        var width =
            Crouched || Aimed ? 0.125f
            : Flies ? 0.075f
            : 0.09f;
        var home = side.At(
                width,
                0,
                Backs ? 0
                    : Flies ? -0.12f
                    : -0.06f
            )
            .Turned(Of(0, HipYaw));
        var angles = new Vector3(FootPitch(Path.Progress(phase)), HipYaw * 1.4f + (int)side * 5, 0);
        return figure.With(side, new Foot(home + Path.Offset(phase, Direction), angles));
    }

    /// <summary>Heel first, flat, then off the toes; backwards, the toes feel for the ground.</summary>
    private float FootPitch(float progress)
    {
        var effort = MathF.Min(1, Speed / 1.5f);
        var (landing, leaving) =
            Backs ? (30f, -8f)
            : Flies ? (-8f, 52f)
            : (-18f, 44f);
        var trailing = Flies && !Backs ? 35 * Sin(MathF.Min(0.5f, (progress - 1) * 0.8f)) : 0;
        return effort
            * (
                progress < 1
                    ? landing * (1 - Ease(0, 0.25f, progress)) + leaving * Ease(0.5f, 1.05f, progress)
                    : float.Lerp(leaving, landing, Ease(1.1f, 1.9f, progress)) + trailing
            );
    }

    private Figure SwingArm(Figure figure, Side side, float phase)
    {
        var swing = -Cos(phase + (Flies ? 0.07f : -0.02f));
        var middle = Crouched ? 32 : -ElbowBend * 0.17f;
        var bend = ElbowBend + 10 * swing;
        return figure.Arm(side, middle + swing * ArmSwing, Flies || Crouched ? 13 : ArmSpread, bend, 18 + swing * 6);
    }
}
