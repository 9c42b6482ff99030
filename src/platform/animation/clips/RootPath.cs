/*
 * Measures how far and how much a root bone moves between two clip times. Between cuts a looping
 * span at the cycle seams, WithinCycle measures each piece in the axes at its start, and
 * RootMotion.Then chains them.
 */
namespace Kestrun.Platform;

/// <summary>The way that a clip's root bone goes, kept apart from the pose.</summary>
internal sealed class RootPath(Track? positions, Track? rotations, float length)
{
    public const string Bone = "Root";

    /// <summary>The move between two times, which may lie cycles apart and in either order.</summary>
    public RootMotion Between(float from, float to, bool loops)
    {
        if (!loops || length <= 0)
            return WithinCycle(from, to);

        // With length 2, going from 1.5 to 4.5 crosses two seams: 1.5 to 2, 0 to 2, then 0 to 0.5.
        // Backwards, each piece leaves at 0 and enters at the length.
        var seams = (int)(MathF.Floor(to / length) - MathF.Floor(from / length));
        var (entry, exit) = seams > 0 ? (0f, length) : (length, 0f);
        var time = AnimationClip.Wrapped(from, length);
        var motion = default(RootMotion);
        for (var seam = 0; seam < Math.Abs(seams); seam++)
        {
            motion = motion.Then(WithinCycle(time, exit));
            time = entry;
        }
        return motion.Then(WithinCycle(time, AnimationClip.Wrapped(to, length)));
    }

    private RootMotion WithinCycle(float from, float to)
    {
        var moved = positions is null ? Vector3.Zero : (positions.Sample(to) - positions.Sample(from)).AsVector3();
        if (rotations is null)
            return new RootMotion(moved, 0);

        var startYaw = YawOf(rotations.Sample(from));
        // The remainder takes the short way round: from 170 to -170 degrees is 20, not -340.
        var turn = MathF.IEEERemainder(YawOf(rotations.Sample(to)) - startYaw, MathF.Tau);
        var intoOwnAxes = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -startYaw);
        return new RootMotion(Vector3.Transform(moved, intoOwnAxes), float.RadiansToDegrees(turn));
    }

    /// <summary>
    /// Only the ratio counts, so unnormalised samples will do.
    /// </summary>
    private static float YawOf(Vector4 rotation) => 2 * MathF.Atan2(rotation.Y, rotation.W);
}
