namespace Kestrun.Platform;

/// <summary>A value over time, straight between its keys and level outside them. Without keys it is 0.</summary>
public sealed class Curve(params IEnumerable<(float Time, float Value)> keys)
{
    private readonly (float Time, float Value)[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float At(float time)
    {
        if (keys.Length == 0)
            return 0;

        var (before, after, factor) = KeySearch.Around<float>(keys, time);
        return Scalar.Mix(before, after, factor);
    }
}
