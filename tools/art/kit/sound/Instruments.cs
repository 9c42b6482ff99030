/*
 * Builds notes and drum strokes by layering the tones and noise of Synth and shaping them with
 * Sound's filters and envelopes. The pitched methods share one signature, so Piece can take any of
 * them as its instrument, while the drums return a finished stroke for Piece.Drum. Static methods
 * are pure functions of their arguments; the others draw noise from the synth's dice, so repeated
 * calls differ.
 */
namespace Kestrun.Art;

/// <summary>The band. A pitched instrument makes one note from its frequency and its length in seconds.</summary>
public sealed class Instruments(Synth synth)
{
    /// <summary>
    /// Higher partials are stretched sharp, die sooner and sound softer: the fourth decays in 0.65
    /// s at an eighth of the level.
    /// </summary>
    public static Sound Piano(float hertz, float seconds) =>
        Sound.Mix(
            Enumerable
                .Range(1, 7)
                .Select(n =>
                    Synth
                        .Sine(seconds + 0.4f, hertz * n * (1 + 0.0003f * n * n))
                        .Struck(1.3f / MathF.Sqrt(n), attack: 0.004f) * MathF.Pow(n, -1.5f)
                )
        );

    /// <summary>
    /// The two detuned saws beat against each other, about 3 times a second at 440 Hz. The release
    /// starts 0.3 s before the note's nominal end and overlaps the next.
    /// </summary>
    public static Sound Strings(float hertz, float seconds) =>
        (Synth.Saw(seconds + 0.6f, hertz * 0.997f) + Synth.Saw(seconds + 0.6f, hertz * 1.004f))
            .LowPass(1100)
            .Faded(0.5f, 0.9f) * 0.5f;

    public static Sound Bass(float hertz, float seconds) =>
        (
            Synth.Sine(seconds, hertz) + Synth.Saw(seconds, hertz).LowPass(Synth.Glide(900, 220, 0.15f), 1.2f) * 0.8f
        ).Struck(0.9f, attack: 0.006f);

    public static Sound Horn(float hertz, float seconds) =>
        (Synth.Saw(seconds, Vibrato(hertz)) + Synth.Saw(seconds, hertz * 0.502f))
            .LowPass(Synth.Glide(500, 1900, 0.12f))
            .Faded(0.04f, 0.1f) * 0.6f;

    public static Sound Accordion(float hertz, float seconds) =>
        (Synth.Saw(seconds, hertz * 0.996f) + Synth.Saw(seconds, hertz * 1.004f))
            .BandPass(1300, 0.6f)
            .Faded(0.03f, 0.06f);

    /// <summary>
    /// Rings for six decays, so a 1 s note lasts 3 s and the shortest 2.4 s.
    /// </summary>
    public static Sound Bell(float hertz, float seconds) => Synth.Ring(hertz, MathF.Max(seconds / 2, 0.4f), 1, 2, 4.2f);

    /// <summary>A plucked string: a loop of noise that mellows each time round.</summary>
    public Sound Guitar(float hertz, float seconds)
    {
        // The averaging below delays by another half sample, so it is taken off here to stay in
        // tune: 440 Hz needs 72.73 samples, leaving 72.23.
        var period = Sound.Rate / hertz - 0.5f;
        var (whole, fraction) = ((int)period, period % 1);
        var pluck = synth.Hiss(1 / hertz).LowPass(2400).Samples;
        var wave = new float[(int)((seconds + 0.5f) * Sound.Rate)];
        for (var i = 0; i < wave.Length; i++)
        {
            // Sums two neighbouring interpolated samples, whose weights total 2; times 0.497, each
            // trip keeps at most 0.994. The first whole + 2 samples have nothing to look back on.
            var returned =
                i < whole + 2
                    ? 0
                    : (1 - fraction) * wave[i - whole] + wave[i - whole - 1] + fraction * wave[i - whole - 2];
            wave[i] = (i < pluck.Length ? pluck[i] : 0) + 0.497f * returned;
        }

        return new Sound(wave).HighPass(70).Levelled(1).Faded(0.002f, 0.4f);
    }

    public Sound Whistle(float hertz, float seconds) =>
        (
            Synth.Sine(seconds, Vibrato(hertz))
            + Synth.Sine(seconds, Vibrato(2 * hertz)) * 0.18f
            + synth.Hiss(seconds).BandPass(hertz * 2, 6) * 0.3f
        ).Faded(0.05f, MathF.Min(0.25f, seconds / 2));

    public Sound Kick() => Synth.Thump(62, 0.07f) + synth.Burst(1800, 0.004f) * 0.25f;

    public Sound Snare() => Synth.Thump(170, 0.03f) * 0.6f + synth.Burst(2600, 0.055f, 0.5f);

    public Sound Tom() => Synth.Thump(88, 0.13f) + synth.Burst(500, 0.02f) * 0.4f;

    public Sound Shaker() => synth.Burst(7500, 0.016f);

    /// <summary>
    /// Fades in over half a second, so short notes stay steady; at 440 Hz it reaches 2.6 Hz either
    /// way.
    /// </summary>
    private static Func<float, float> Vibrato(float hertz) =>
        time => hertz * (1 + 0.006f * Scalar.Clamp01(2 * time) * MathF.Sin(MathF.Tau * 5.2f * time));
}
