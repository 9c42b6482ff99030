namespace Kestrun.Platform;

/// <summary>How far an animation carries its character.</summary>
/// <param name="Displacement">Metres, in the character's own axes as they stood before the move.</param>
/// <param name="Turn">Degrees about its up axis; positive turns right.</param>
public readonly record struct RootMotion(Vector3 Displacement, float Turn)
{
    internal Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Turn));

    public static RootMotion operator +(RootMotion a, RootMotion b) =>
        new(a.Displacement + b.Displacement, a.Turn + b.Turn);

    public static RootMotion operator *(RootMotion motion, float weight) =>
        new(motion.Displacement * weight, motion.Turn * weight);

    /// <summary>This move, followed by another from where it ends.</summary>
    internal RootMotion Then(RootMotion next) =>
        new(Displacement + Vector3.Transform(next.Displacement, Rotation), Turn + next.Turn);
}
