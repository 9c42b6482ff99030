namespace Kestrun.Art;

/// <summary>A stretch of mono sound. Every operation gives a new one; <c>+</c> mixes and <c>*</c> sets the level.</summary>
public sealed class Sound(float[] samples)
{
    public const int Rate = 32_000;

    public float[] Samples { get; } = samples;

    public float Seconds => (float)Samples.Length / Rate;

    public static Sound operator +(Sound a, Sound b) => Mix(a, b);

    public static Sound operator *(Sound sound, float gain) => sound.Map((sample, _) => sample * gain);

    public static Sound Mix(params IEnumerable<Sound> layers) => Place(layers.Select(layer => (0f, layer)));

    /// <summary>Mixes sounds that each begin at their own time.</summary>
    public static Sound Place(IEnumerable<(float Start, Sound Sound)> events)
    {
        var placed = events.Select(entry => (Offset: Count(entry.Start), entry.Sound.Samples)).ToList();
        var mix = new float[placed.Max(entry => entry.Offset + entry.Samples.Length)];
        foreach (var (offset, samples) in placed)
            for (var i = 0; i < samples.Length; i++)
                mix[offset + i] += samples[i];
        return new Sound(mix);
    }

    /// <summary>Computes each sample, in order, from its time.</summary>
    public static Sound Of(float seconds, Func<float, float> sampleAt) =>
        new Sound(new float[Count(seconds)]).Map((_, time) => sampleAt(time));

    public Sound Delayed(float seconds) => Place([(seconds, this)]);

    /// <summary>Multiplies by a gain that depends on the time.</summary>
    public Sound Shaped(Func<float, float> gainAt) => Map((sample, time) => sample * gainAt(time));

    /// <summary>Strikes and dies away, by a factor of e in each <paramref name="decay"/> seconds.</summary>
    public Sound Struck(float decay, float attack = 0.001f) =>
        Shaped(time => MathF.Exp(-time / decay)).Faded(attack, Seconds / 5);

    /// <summary>Rises from silence to its middle and falls back.</summary>
    public Sound Swelled() => Faded(Seconds / 2, Seconds / 2);

    public Sound Faded(float attack, float release) =>
        Shaped(time => Scalar.Ease(0, 1, time / attack) * Scalar.Ease(0, 1, (Seconds - time) / release));

    /// <summary>Flutters in level so many times a second.</summary>
    public Sound Trembling(float rate, float depth) =>
        Shaped(time => 1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * rate * time)));

    /// <summary>Rounds the peaks off, which makes a sound dense and loud.</summary>
    public Sound Driven(float drive) => Levelled(1).Map((sample, _) => MathF.Tanh(sample * drive));

    public Sound Levelled(float peak) => this * (peak / MathF.Max(Samples.Max(MathF.Abs), 1e-6f));

    /// <summary>A seamless loop, whose end is cross-faded into its start.</summary>
    public Sound Looped(float overlap = 0.25f)
    {
        var length = Seconds - overlap;
        var blended = Shaped(time =>
            MathF.Sqrt(Scalar.Clamp01(time / overlap) * Scalar.Clamp01((Seconds - time) / overlap))
        );
        return blended.Wrapped(length);
    }

    /// <summary>A loop of exactly this length, in which whatever rings on past the end is heard at the start.</summary>
    public Sound Wrapped(float seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return new Sound(loop);
    }

    /// <summary>A 16-bit WAV file.</summary>
    public byte[] ToWave()
    {
        const short SampleBytes = 2;
        const int HeaderAfterSize = 36;
        using var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        file.Write("RIFF"u8);
        file.Write(HeaderAfterSize + Samples.Length * SampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16); // the size of the format block
        file.Write((short)1); // uncompressed
        file.Write((short)1); // channels
        file.Write(Rate);
        file.Write(Rate * SampleBytes);
        file.Write(SampleBytes);
        file.Write((short)(8 * SampleBytes));
        file.Write("data"u8);
        file.Write(Samples.Length * SampleBytes);
        foreach (var sample in Samples)
            file.Write((short)(Scalar.Clamp(sample, -1, 1) * short.MaxValue));
        return bytes.ToArray();
    }

    public Sound LowPass(float hertz, float resonance = 0.7f) => LowPass(_ => hertz, resonance);

    public Sound LowPass(Func<float, float> hertzAt, float resonance = 0.7f) =>
        Filtered(hertzAt, resonance, low: 1, band: 0, high: 0);

    public Sound HighPass(float hertz) => Filtered(_ => hertz, 0.7f, low: 0, band: 0, high: 1);

    public Sound BandPass(float hertz, float resonance = 1) => BandPass(_ => hertz, resonance);

    public Sound BandPass(Func<float, float> hertzAt, float resonance = 1) =>
        Filtered(hertzAt, resonance, low: 0, band: 1 / resonance, high: 0);

    /// <summary>Adds a reverberant tail that takes about so many seconds to die.</summary>
    public Sound Echoing(float seconds, float wet)
    {
        var dry = this + Of(Seconds + seconds, _ => 0);
        var combs = new[] { 0.0313f, 0.0379f, 0.0431f, 0.0497f, 0.0571f, 0.0673f }.Select(delay =>
            dry.Fed(delay, MathF.Pow(0.001f, delay / seconds), damping: 0.35f)
        );
        var diffuse = Mix(combs).Smeared(0.0113f).Smeared(0.0041f);
        return (dry + diffuse * (wet / 4)).Faded(1e-4f, seconds / 4);
    }

    private static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    private Sound Map(Func<float, float, float> change)
    {
        var changed = new float[Samples.Length];
        for (var i = 0; i < changed.Length; i++)
            changed[i] = change(Samples[i], (float)i / Rate);
        return new Sound(changed);
    }

    // A state-variable filter, which stays stable while its frequency moves.
    private Sound Filtered(Func<float, float> hertzAt, float resonance, float low, float band, float high)
    {
        var (first, second, lastHertz, gain) = (0f, 0f, 0f, 0f);
        return Map(
            (sample, time) =>
            {
                if (hertzAt(time) is var hertz && hertz != lastHertz)
                    (lastHertz, gain) = (hertz, MathF.Tan(MathF.PI * Scalar.Clamp(hertz, 10, 0.45f * Rate) / Rate));
                var highs = (sample - (1 / resonance + gain) * first - second) / (1 + gain * (gain + 1 / resonance));
                var mids = gain * highs + first;
                var lows = gain * mids + second;
                (first, second) = (gain * highs + mids, gain * mids + lows);
                return low * lows + band * mids + high * highs;
            }
        );
    }

    // A comb: the echoes alone, each duller than the last.
    private Sound Fed(float delay, float feedback, float damping)
    {
        var (line, next, dulled) = (new float[Count(delay)], 0, 0f);
        return Map(
            (sample, _) =>
            {
                var echo = line[next];
                dulled = Scalar.Mix(echo, dulled, damping);
                line[next] = sample + dulled * feedback;
                next = (next + 1) % line.Length;
                return echo;
            }
        );
    }

    // An all-pass, which blurs echoes without colouring them.
    private Sound Smeared(float delay)
    {
        const float Blur = 0.6f;
        var (line, next) = (new float[Count(delay)], 0);
        return Map(
            (sample, _) =>
            {
                var blurred = line[next] - Blur * sample;
                line[next] = sample + Blur * blurred;
                next = (next + 1) % line.Length;
                return blurred;
            }
        );
    }
}
