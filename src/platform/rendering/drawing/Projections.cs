namespace Kestrun.Platform;

/// <summary>Matrices for looking along +z. Clip space runs from -1 to 1 on every axis.</summary>
internal static class Projections
{
    public static Matrix4x4 View(Vector3 eye, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>Half the width of a cone of this many degrees, one metre from its tip.</summary>
    public static float HalfSpread(float degrees) =>
        MathF.Tan(float.DegreesToRadians(Math.Clamp(degrees, 0.1f, 179)) / 2);

    public static Matrix4x4 Perspective(Vector2 halfSpread, float near, float far) =>
        new()
        {
            M11 = 1 / halfSpread.X,
            M22 = 1 / halfSpread.Y,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };

    public static Matrix4x4 Parallel(Vector2 halfSize, float near, float far) =>
        new()
        {
            M11 = 1 / halfSize.X,
            M22 = 1 / halfSize.Y,
            M33 = 2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };
}
