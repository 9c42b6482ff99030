namespace Kestrun.Platform;

/// <summary>Random numbers that depend on the seed alone, on every machine and runtime.</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = 1 << 24;

    private ulong state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)(FloatSteps - 1);

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The upper bound is excluded; an empty range gives the lower one.</summary>
    public int Range(int min, int limit) =>
        limit <= min ? min : (int)(min + (long)(Next() % (ulong)((long)limit - min)));

    /// <summary>One of the choices, or the default when there are none.</summary>
    public T? Pick<T>(IReadOnlyList<T> choices) => choices.Count == 0 ? default : choices[Range(0, choices.Count)];

    public Vector2 InCircle()
    {
        var (sine, cosine) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cosine, sine) * MathF.Sqrt(Value());
    }

    public Vector3 OnSphere()
    {
        var height = Range(-1f, 1f);
        var radius = MathF.Sqrt(1 - height * height);
        var (sine, cosine) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector3(cosine * radius, height, sine * radius);
    }

    public Vector3 InSphere() => OnSphere() * MathF.Cbrt(Value());

    // The SplitMix64 generator.
    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
