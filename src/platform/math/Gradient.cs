namespace Kestrun.Platform;

/// <summary>A colour over time, blended between its keys and level outside them. Without keys it is white.</summary>
public sealed class Gradient(params IEnumerable<(float Time, Color Value)> keys)
{
    private readonly (float Time, Color Value)[] keys = [.. keys.OrderBy(key => key.Time)];

    public Color At(float time)
    {
        if (keys.Length == 0)
            return Color.White;

        var (before, after, factor) = KeySearch.Around<Color>(keys, time);
        return Color.Mix(before, after, factor);
    }
}
