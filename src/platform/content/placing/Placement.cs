namespace Kestrun.Platform;

/// <summary>Where a rule puts one copy, and which of the rule's templates that copy is.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale, int Choice)
{
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
