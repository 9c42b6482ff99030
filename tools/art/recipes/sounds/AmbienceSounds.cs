/*
 * Composes the background loops, then the single calls. Steady noise is made Overlap seconds too
 * long and goes through Bed, which blends the surplus into the start. Scattered or placed events
 * are wrapped instead, so a tail that runs past the end sounds at the beginning. Layers of one
 * loop must all come out at Length before they are added, or the seam becomes audible.
 */
namespace Kestrun.Art;

/// <summary>The island's own sound: long loops, and single calls to scatter over them.</summary>
public sealed class AmbienceSounds() : SoundRecipe("sounds/ambience")
{
    private const float Length = 20;
    private const float Overlap = 2;

    protected override void Compose()
    {
        Write("day", 0.3f, Wind(420) + Over(16, Birdsong) * 0.35f);
        // The crickets are not cross-faded, so their periods must divide the 20 seconds evenly:
        // 1.25 gives 16 chirps and 0.8 gives 25.
        Write("night", 0.22f, Wind(240) * 0.6f + Cricket(4300, 1.25f) * 0.2f + Cricket(3750, 0.8f) * 0.12f);
        Write("wind", 0.35f, Wind(650));
        // Each breaker lasts 7 seconds, so the one at 14.8 runs to 21.8 and its last 1.8 seconds
        // wrap under the first wave.
        Write(
            "sea",
            0.45f,
            Bed(Synth.Rumble(Length + Overlap, 260)) * 0.3f
                + Sound.Place(new[] { 0, 4.6f, 10.3f, 14.8f }.Select(at => (at, Breaker()))).Wrapped(Length)
        );
        Write(
            "cave",
            0.3f,
            Bed(Synth.Hiss(Length + Overlap).BandPass(105, 7).Levelled(0.6f))
                + Over(13, () => Drip().Echoing(2, 1)) * 0.5f
        );
        // The 50 Hz hum completes 1000 whole cycles in Length, so it joins up without Bed.
        Write(
            "laboratory",
            0.22f,
            Synth.Saw(Length, 50).LowPass(260) * 0.5f
                + Bed(Synth.Rumble(Length + Overlap, 700)) * 0.4f
                + Over(5, () => Synth.Chime(0.12f, 0.04f, 93, 88)) * 0.1f
        );
        // The open air that the ear hears above water, wherever it is: soft enough to sit under a house's roof too.
        Write("air", 0.12f, Bed(Synth.Hiss(Length + Overlap).BandPass(1800, 0.7f).Levelled(0.6f)) + Wind(900) * 0.3f);
        Write(
            "underwater",
            0.35f,
            Bed(Synth.Rumble(Length + Overlap, 150)) + Over(45, () => Synth.Bubble(Dice.Between(160, 520))) * 0.3f
        );
        Write(
            "flood",
            0.5f,
            Bed(Synth.Rumble(Length + Overlap, 900)) + Over(260, () => Synth.Bubble(Dice.Between(250, 1100))) * 0.2f
        );

        var gull = new Throat(Synth, 900, Size: 0.55f, Rasp: 0.3f);
        var crow = new Throat(Synth, 380, Size: 0.75f, Rasp: 0.9f);
        // Only the first two steps of the cry follow the variation's pitch; the end stays at 0.85,
        // so the variations settle on the same note.
        Write("gull", 0.35f, 3, pitch =>
            Repeated(3, 0.36f, () => gull.Call("iea", 0.28f, pitch, 1.35f * pitch, 0.85f)).Echoing(0.8f, 0.3f)
        );
        Write("crow", 0.35f, 2, pitch =>
            Repeated(2, 0.42f, () => crow.Call("ra", 0.27f, 1.1f * pitch, 0.9f)).Echoing(0.8f, 0.3f)
        );
        Write(
            "owl",
            0.3f,
            Repeated(2, 0.6f, () => Synth.Sine(0.42f, Synth.Glide(410, 365, 0.4f)).Swelled()).Echoing(1.2f, 0.5f)
        );
        // The pitch is ignored, because Drip draws its own frequency.
        Write("drip", 0.3f, 2, _ => Drip().Echoing(1.5f, 0.8f));
        Write(
            "foghorn",
            0.6f,
            (Synth.Saw(2.6f, 73) + Synth.Saw(2.6f, 110) * 0.6f)
                .LowPass(520, 1.5f)
                .Faded(0.25f, 0.6f)
                .Echoing(2.5f, 0.6f)
        );
        Write(
            "thunder",
            0.8f,
            (Synth.Rumble(4, 170).Trembling(3.3f, 0.5f) + Synth.Crackle(4, 160, 420) * 0.5f).Struck(1.2f, 0.08f)
        );
    }

    private static Sound Bed(Sound steady) => steady.Looped(Overlap);

    private static Sound Repeated(int times, float gap, Func<Sound> one) =>
        Sound.Place(Enumerable.Range(0, times).Select(i => (i * gap, one())));

    /// <summary>
    /// Makes events over one loop's length and folds late tails back to the start, which keeps the
    /// result at exactly Length.
    /// </summary>
    private Sound Over(int count, Func<Sound> one) => Synth.Scatter(Length, count, one).Wrapped(Length);

    private Sound Wind(float hertz)
    {
        // Swings between 0.5 and 1.5. The rates 0.63 and 1.57 make almost exactly 2 and 5 turns in
        // 20 seconds, so the gusts at the end of the loop match those at its start.
        static float Gust(float time) => 1 + 0.3f * MathF.Sin(0.63f * time) + 0.2f * MathF.Sin(1.57f * time + 1);

        // One curve moves both the filter and the loudness, so stronger gusts also sound higher.
        // Levelling comes last, so that callers' factors mean the same at any frequency.
        return Bed(
            Synth
                .Hiss(Length + Overlap)
                .BandPass(time => hertz * Gust(time), 1.3f)
                .LowPass(hertz * 3)
                .Shaped(Gust)
                .Levelled(1)
        );
    }

    private Sound Birdsong()
    {
        // Drawn once per song, so its notes belong together; each note then strays by up to 6 per
        // cent. The cast leaves 2 to 6 notes, and the shortest gap, 0.09, is longer than a note's
        // 0.07.
        var (hertz, bend) = (Dice.Between(2400, 4300), Dice.Between(0.7f, 1.45f));
        return Repeated((int)Dice.Between(2, 7), Dice.Between(0.09f, 0.17f), () =>
            Synth.Sine(0.07f, Synth.Glide(hertz * Dice.Between(0.94f, 1.06f), hertz * bend, 0.07f)).Swelled()
        );
    }

    /// <summary>
    /// Subtracting 0.4 and cutting at zero leaves sound for about 37 per cent of each period, so a
    /// period of 1.25 chirps for 0.46 seconds and then rests.
    /// </summary>
    private static Sound Cricket(float hertz, float period) =>
        Synth
            .Sine(Length, hertz)
            .Trembling(30, 1)
            .Shaped(time => MathF.Max(0, MathF.Sin(MathF.Tau * time / period) - 0.4f));

    // A wave gathers, breaks, and hisses back down the shingle.
    private Sound Breaker() =>
        Synth.Hiss(7).LowPass(new Curve((0, 250), (1.8f, 1700), (3, 2600), (7, 900)).At).Levelled(1).Faded(2, 5);

    private Sound Drip() => Synth.Bubble(Dice.Between(750, 1500));
}
