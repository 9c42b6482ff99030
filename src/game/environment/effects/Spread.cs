namespace Kestrun;

internal static class Spread
{
    /// <summary>A random point of a box of this size around the origin.</summary>
    public static Vector3 Within(float x, float y, float z) => new(Across(x), Across(y), Across(z));

    private static float Across(float width) => (Rng.Presentation.Value() - 0.5f) * width;
}
