namespace Kestrun.Art;

/// <summary>Chance that falls the same way for the same seed, on every machine.</summary>
public sealed class Dice(int seed)
{
    private int throws;

    /// <summary>From 0 up to 1.</summary>
    public float Next() => Noise.Hash(throws++, 17, 91, seed);

    public float Between(float low, float high) => low + (high - low) * Next();

    /// <summary>From minus <paramref name="reach"/> to plus.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(params T[] choices) => choices[(int)(Next() * choices.Length)];
}
