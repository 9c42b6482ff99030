using System.Runtime.InteropServices;

namespace Kestrun.Art;

/// <summary>
/// A smooth path through key postures. It flows through a key while a value keeps its direction and eases where it
/// turns round or rests, so it never overshoots: a planted foot stays planted.
/// </summary>
public sealed class Keys<T>(params (float Time, T Value)[] keys)
    where T : unmanaged, IPosture
{
    public float Length => keys[^1].Time;

    public T At(float time)
    {
        var next = Math.Max(1, Array.FindIndex(keys, key => key.Time >= Math.Min(time, Length)));
        var span = keys[next].Time - keys[next - 1].Time;
        var t = Math.Clamp((time - keys[next - 1].Time) / span, 0, 1);

        T result = default;
        var values = MemoryMarshal.Cast<T, float>(new Span<T>(ref result));
        for (var i = 0; i < values.Length; i++)
        {
            var (from, to) = (Value(next - 1, i), Value(next, i));
            var bow = (1 - t) * Slope(next - 1, i) - t * Slope(next, i);
            values[i] = float.Lerp(from, to, t * t * (3 - 2 * t)) + span * t * (1 - t) * bow;
        }
        return result;
    }

    private float Value(int key, int index) => MemoryMarshal.Cast<T, float>(new Span<T>(ref keys[key].Value))[index];

    private float Slope(int key, int index)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;

        var before = (Value(key, index) - Value(key - 1, index)) / (keys[key].Time - keys[key - 1].Time);
        var after = (Value(key + 1, index) - Value(key, index)) / (keys[key + 1].Time - keys[key].Time);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}
