namespace Kestrun.Art;

/// <summary>
/// Where a foot is through one cycle of a gait, seen from the moving body. On the ground it goes back at exactly the
/// body's speed, which is why it does not slide.
/// </summary>
/// <param name="Stride">Metres that the body covers in a cycle.</param>
/// <param name="Duty">Share of the cycle spent on the ground.</param>
/// <param name="Lift">Height of the swing.</param>
public readonly record struct FootPath(float Stride, float Duty, float Lift)
{
    /// <summary>Share of the ground's speed that a foot keeps as it leaves, and has matched as it lands.</summary>
    private const float Carry = 0.55f;

    /// <summary>Below 1, the foot is highest early in its swing, as the heel kicks up.</summary>
    private const float Kick = 0.75f;

    /// <summary>0 to 1 while the foot is down, 1 to 2 while it swings. The foot lands at phase 0.</summary>
    public float Progress(float phase)
    {
        phase = Turns.Wrap(phase);
        return phase < Duty ? phase / Duty : 1 + (phase - Duty) / (1 - Duty);
    }

    public Vector3 Offset(float phase, Vector3 direction)
    {
        var progress = Progress(phase);
        var reach = Stride * Duty / 2;
        if (progress < 1)
            return direction * float.Lerp(reach, -reach, progress);

        var t = progress - 1;
        var followThrough = -Carry * Stride * (1 - Duty) * t * (1 - t) * (1 - 2 * t);
        var along = float.Lerp(-reach, reach, Turns.Ease(0, 1, t)) + followThrough;
        var arc = MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(t, Kick)));
        return direction * along + Vector3.UnitY * (Lift * MathF.Pow(arc, 1.4f));
    }
}
