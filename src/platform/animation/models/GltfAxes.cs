namespace Kestrun.Platform;

/// <summary>The border between glTF's right-handed axes and ours: a mirror in x.</summary>
internal static class GltfAxes
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Convert(Vector3 vector) => new(-vector.X, vector.Y, vector.Z);

    public static Quaternion Convert(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 Convert(Matrix4x4 matrix) => Mirror * matrix * Mirror;

    /// <summary>glTF counts a texture's rows from the top.</summary>
    public static Vector2 ConvertUv(Vector2 uv) => new(uv.X, 1 - uv.Y);
}
