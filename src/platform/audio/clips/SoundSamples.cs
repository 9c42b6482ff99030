/*
 * Holds decoded sound and turns float samples into 16-bit ones in the same order.
 */
namespace Kestrun.Platform;

/// <summary>Decoded sound: 16-bit samples with the channels interleaved.</summary>
public sealed record SoundSamples(short[] Samples, int Channels, int Rate)
{
    /// <summary>Seconds.</summary>
    public float Length => (float)Samples.Length / Channels / Rate;

    public static SoundSamples From(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var converted = new short[samples.Length];
        // Clamping comes before the cast, which louder samples would overflow: 1.5 gives 32767 and
        // -1 gives -32767.
        for (var i = 0; i < samples.Length; i++)
            converted[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        return new(converted, channels, rate);
    }
}
