namespace Kestrun.Art;

/// <summary>Seeded noise with features about one unit across.</summary>
public static class Noise
{
    /// <summary>From 0 up to 1, unrelated from one cell to the next.</summary>
    public static float Hash(int x, int y, int z, int seed)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + z * 1440662683 + seed * 1274126177);
        bits = (bits ^ (bits >> 15)) * 2246822519;
        bits = (bits ^ (bits >> 13)) * 3266489917;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>From 0 up to 1, the same for points within a millimetre's rounding of each other.</summary>
    public static float Hash(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 1000);
        return Hash((int)cell.X, (int)cell.Y, (int)cell.Z, seed);
    }

    /// <summary>Smooth, from -1 to 1. It repeats every <paramref name="period"/> units, for textures that tile.</summary>
    public static float Smooth(float x, float y, int seed = 0, int period = 1 << 20)
    {
        int left = (int)MathF.Floor(x),
            low = (int)MathF.Floor(y);
        float across = Ease(x - left),
            up = Ease(y - low);
        float Corner(int i, int j) => Hash(Wrap(left + i), Wrap(low + j), 0, seed);
        int Wrap(int cell) => (cell % period + period) % period;
        var below = float.Lerp(Corner(0, 0), Corner(1, 0), across);
        var above = float.Lerp(Corner(0, 1), Corner(1, 1), across);
        return float.Lerp(below, above, up) * 2 - 1;
    }

    /// <summary>Layers of smooth noise, each twice as fine and half as strong; from -1 to 1.</summary>
    public static float Layered(float x, float y, int layers = 3, int seed = 0, int period = 1 << 20)
    {
        float sum = 0,
            total = 0;
        for (var layer = 0; layer < layers; layer++)
        {
            var fineness = 1 << layer;
            sum += Smooth(x * fineness, y * fineness, seed + layer, period * fineness) / fineness;
            total += 1f / fineness;
        }
        return sum / total;
    }

    /// <summary>0 at <paramref name="from"/>, easing to 1 at <paramref name="to"/>, which may be the lower.</summary>
    public static float Ramp(float from, float to, float value) => Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
