namespace Kestrun.Art;

// How loud the sea is heard from each place.
public sealed partial class Landscape
{
    private const int SurfPixels = 64;
    private const int SurfBearings = 16;

    // Shallower water is marsh or a ford, and makes no surf.
    private const float SurfDepth = 1.5f;

    private static readonly float[] SurfReaches = [12, 28, 45, 70];

    private Paint SurfAt(Vector2 point)
    {
        var wet = 0;
        foreach (var reach in SurfReaches)
            for (var bearing = 0; bearing < SurfBearings; bearing++)
            {
                var (sin, cos) = MathF.SinCos(bearing * MathF.Tau / SurfBearings);
                if (HeightAt(point + new Vector2(sin, cos) * reach) < -SurfDepth)
                    wet++;
            }

        // Birds are still heard over the loudest surf.
        var loudness = 0.85f * Noise.Ramp(0, 0.6f, (float)wet / (SurfReaches.Length * SurfBearings));
        return new(loudness, loudness, loudness);
    }
}
