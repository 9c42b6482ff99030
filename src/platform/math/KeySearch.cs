namespace Kestrun.Platform;

internal static class KeySearch
{
    /// <summary>The values on either side of a time among sorted keys, and how far it is from the first to the second.</summary>
    public static (T Before, T After, float Factor) Around<T>(ReadOnlySpan<(float Time, T Value)> keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        var before = keys[Math.Max(next - 1, 0)];
        var after = keys[Math.Min(next, keys.Length - 1)];
        return (before.Value, after.Value, Scalar.Fraction(before.Time, after.Time, time));
    }
}
