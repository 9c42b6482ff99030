namespace Kestrun.Art;

/// <summary>The raw sources of sound effects: tones, noise, and the knocks and rings made from them.</summary>
public sealed class Synth(int seed)
{
    public Dice Dice { get; } = new(seed);

    /// <summary>The frequency of a note by its number, where 69 is the A at 440.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>A value that slides from one to another in a time, evenly to the ear, and stays there.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        time => from * MathF.Pow(to / from, Scalar.Clamp01(time / seconds));

    public static Sound Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

    public static Sound Sine(float seconds, Func<float, float> hertzAt) =>
        Oscillate(seconds, hertzAt, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Sound Saw(float seconds, float hertz) => Saw(seconds, _ => hertz);

    // The jump is rounded over two samples, or its overtones would fold back as whistles.
    public static Sound Saw(float seconds, Func<float, float> hertzAt) => Oscillate(seconds, hertzAt, (phase, step) => 2
                * phase
            - 1
            + (
                phase < step ? MathF.Pow(1 - phase / step, 2)
                : phase > 1 - step ? -MathF.Pow(1 - (1 - phase) / step, 2)
                : 0
            ));

    /// <summary>The body of a blow: a low tone that drops as it dies.</summary>
    public static Sound Thump(float hertz, float decay) =>
        Sine(decay * 6, Glide(hertz * 2, hertz * 0.6f, decay * 2)).Struck(decay);

    /// <summary>A struck thing that rings at these multiples of a frequency, the higher ones dying sooner.</summary>
    public static Sound Ring(float hertz, float decay, params float[] partials) =>
        Sound.Mix(
            partials.Select(
                (partial, i) => Sine(decay * 6, hertz * partial).Struck(decay / (1 + 0.45f * i)) * (1f / (1 + i))
            )
        );

    /// <summary>Soft bell notes, one after another.</summary>
    public static Sound Chime(float gap, float decay, params float[] notes) =>
        Sound.Place(notes.Select((note, i) => (i * gap, Ring(Hertz(note), decay, 1, 2, 3.01f))));

    public Sound Hiss(float seconds) => Sound.Of(seconds, _ => Dice.Spread(1));

    /// <summary>A puff of noise around a frequency.</summary>
    public Sound Burst(float hertz, float decay, float resonance = 0.8f) =>
        Hiss(decay * 6).BandPass(hertz, resonance).Levelled(1).Struck(decay);

    /// <summary>Air that rushes past.</summary>
    public Sound Whoosh(float seconds, float from, float to) =>
        Hiss(seconds).BandPass(Glide(from, to, seconds), 1.6f).Levelled(1).Swelled();

    public Sound Rumble(float seconds, float hertz) => Hiss(seconds).LowPass(hertz).LowPass(hertz * 1.5f).Levelled(1);

    /// <summary>Scattered ticks around a frequency: grit, embers, splinters.</summary>
    public Sound Crackle(float seconds, float perSecond, float hertz) =>
        Sound
            .Of(seconds, _ => Dice.Chance(perSecond / Sound.Rate) ? Dice.Spread(1) : 0)
            .BandPass(hertz, 1.5f)
            .Levelled(1);

    /// <summary>A small piece of metal snapping into place.</summary>
    public Sound Click(float hertz) => Burst(hertz * 1.5f, 0.004f) + Ring(hertz, 0.014f, 1, 1.73f, 2.9f) * 0.5f;

    public Sound Knock(float hertz) => Burst(hertz * 4, 0.006f) * 0.6f + Ring(hertz, 0.035f, 1, 2.3f, 3.9f);

    public Sound Clang(float hertz, float decay) =>
        Burst(3000, 0.006f) + Ring(hertz, decay, 1, 1.52f, 2.37f, 3.11f, 4.6f, 6.2f) * 0.6f;

    /// <summary>Something that sticks and slips: a hinge, a plank, a rope.</summary>
    public Sound Creak(float seconds, float from, float to, float body)
    {
        var slips = Saw(seconds, time => Glide(from, to, seconds)(time) * (1 + Dice.Spread(0.5f)));
        return (slips.BandPass(body, 9) + slips.BandPass(body * 2.3f, 9)).Levelled(1).Faded(seconds / 4, seconds / 3);
    }

    /// <summary>A sound that happens so many times at random within a stretch of time.</summary>
    public Sound Scatter(float seconds, int count, Func<Sound> one) =>
        Sound.Place(Enumerable.Range(0, count).Select(_ => (Dice.Between(0, seconds), one() * Dice.Between(0.25f, 1))));

    public Sound Bubble(float hertz) => Sine(0.09f, Glide(hertz, hertz * 2.2f, 0.09f)).Struck(0.025f, attack: 0.004f);

    public Sound Splash(float seconds) =>
        Hiss(seconds).BandPass(Glide(2600, 800, seconds), 0.7f).Levelled(1).Struck(seconds / 4, attack: 0.015f)
        + Scatter(seconds * 0.8f, (int)(seconds * 18), () => Bubble(Dice.Between(350, 1300))) * 0.3f;

    public Sound Shatter(float seconds) =>
        Burst(4500, 0.03f)
        + Scatter(seconds, (int)(seconds * 50), () => Ring(Dice.Between(2200, 5600), 0.04f, 1, 1.6f))
            .Struck(seconds / 2) * 0.6f;

    private static Sound Oscillate(float seconds, Func<float, float> hertzAt, Func<float, float, float> wave)
    {
        var phase = 0f;
        return Sound.Of(seconds, time =>
        {
            var step = hertzAt(time) / Sound.Rate;
            phase = (phase + step) % 1;
            return wave(phase, step);
        });
    }
}
