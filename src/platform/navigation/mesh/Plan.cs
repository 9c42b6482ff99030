namespace Kestrun.Platform;

/// <summary>The world seen from above: a plan point's X and Y are the world's x and z.</summary>
internal static class Plan
{
    public static Vector2 InPlan(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
