/*
 * Builds impacts, footsteps and breakages from thumps, bursts and crackle, and writes them in
 * several takes where repetition would be heard. For those entries Write is given a count and a
 * function of pitch, and the function chooses which layers follow the pitch and which stay put.
 * Grit supplies the loose debris under many of the sounds, and Step turns a single contact into a
 * footfall.
 */
namespace Kestrun.Art;

/// <summary>Each surface as a bullet hits it and as a boot treads on it, and things that fall and break.</summary>
public sealed class SurfaceSounds() : SoundRecipe("sounds/surfaces")
{
    protected override void Compose()
    {
        // Only the thump follows the pitch here; the burst and the grit keep their frequencies, so
        // the takes differ in their body and not in their debris.
        Write("hit-dirt", 0.5f, 3, pitch =>
            Synth.Thump(105 * pitch, 0.025f) + Synth.Burst(900, 0.035f) * 0.7f + Grit(0.3f, 2200) * 0.4f
        );
        Write("hit-concrete", 0.55f, 3, pitch =>
            Synth.Burst(2300 * pitch, 0.016f) + Synth.Thump(180, 0.012f) * 0.6f + Grit(0.3f, 3600) * 0.5f
        );
        Write("hit-metal", 0.55f, 3, pitch => Synth.Clang(760 * pitch, 0.075f));
        Write("hit-wood", 0.55f, 3, pitch => Synth.Knock(270 * pitch) + Grit(0.12f, 1700) * 0.6f);
        // Pitch multiplies Shatter's one argument, the same that is 0.9 for "glass-break", so it
        // varies the extent of the breaking and not a frequency. The splashes below use it
        // likewise.
        Write("hit-glass", 0.55f, 3, pitch => Synth.Shatter(0.35f * pitch));
        Write("hit-water", 0.45f, 3, pitch => Synth.Splash(0.3f) + Synth.Bubble(520 * pitch));
        Write("hit-flesh", 0.6f, 3, pitch =>
            Synth.Thump(120 * pitch, 0.03f) + Synth.Burst(750 * pitch, 0.03f, 2) + Synth.Burst(2600, 0.008f) * 0.4f
        );
        Write("punch", 0.7f, 3, pitch => (Synth.Thump(90 * pitch, 0.04f) + Synth.Burst(1300, 0.014f)).Driven(2));
        Write("block", 0.5f, Synth.Thump(150, 0.022f) + Synth.Burst(700, 0.03f) * 0.6f);

        Write("step-dirt", 0.22f, 4, pitch => Step(Synth.Thump(75 * pitch, 0.018f) + Grit(0.12f, 1900 * pitch) * 0.8f));
        Write("step-sand", 0.18f, 4, pitch =>
            Step(Synth.Hiss(0.16f).BandPass(2100 * pitch, 0.6f).Struck(0.045f, 0.025f) + Synth.Thump(65, 0.016f) * 0.3f)
        );
        Write("step-concrete", 0.24f, 4, pitch =>
            Step(Synth.Burst(1400 * pitch, 0.009f) + Synth.Thump(105, 0.012f) * 0.7f)
        );
        Write("step-wood", 0.28f, 4, pitch => Step(Synth.Knock(135 * pitch)));
        Write("step-metal", 0.26f, 4, pitch =>
            Step(Synth.Clang(240 * pitch, 0.05f).LowPass(2800) + Synth.Thump(90, 0.015f))
        );
        // A splash goes out as it is, without Step, so it has no second contact.
        Write("step-water", 0.3f, 4, pitch => Synth.Splash(0.32f * pitch));
        Write(
            "land",
            0.5f,
            Synth.Thump(68, 0.045f) + Grit(0.2f, 1500) * 0.5f + Synth.Thump(85, 0.02f).Delayed(0.06f) * 0.6f
        );
        Write("body-fall", 0.6f, 2, pitch =>
            Synth.Thump(62 * pitch, 0.06f)
            + Synth.Burst(420, 0.06f) * 0.6f
            + Synth.Thump(90, 0.03f).Delayed(0.17f) * 0.5f
        );
        Write("splash", 0.65f, 2, pitch => Synth.Splash(1.1f * pitch) + Synth.Thump(70, 0.07f) * 0.6f);
        // The 3 given to Scatter and the 3 given to Wrapped are one length, that of the loop;
        // change both or neither.
        Write(
            "wading",
            0.35f,
            Synth.Scatter(3, 16, () => Synth.Splash(0.7f).LowPass(1900).Faded(0.12f, 0.2f)).Wrapped(3)
        );

        Write("crate-weak", 0.35f, Synth.Knock(190));
        Write("crate-hard", 0.65f, Synth.Knock(140) + Synth.Thump(70, 0.04f) + Synth.Knock(230).Delayed(0.05f) * 0.5f);
        // Hiss and crackle both last two seconds, so neither drops out before the loop comes
        // round.
        Write(
            "crate-slide",
            0.3f,
            (Synth.Hiss(2).BandPass(430, 2) + Synth.Crackle(2, 240, 900) * 0.4f).Trembling(16, 0.4f).Looped()
        );
        Write(
            "crate-break",
            0.75f,
            Synth.Thump(90, 0.04f)
                + Grit(0.3f, 1500)
                + Synth.Scatter(0.5f, 9, () => Synth.Knock(Dice.Between(180, 560))) * 0.6f
        );
        Write("barrel", 0.6f, Synth.Clang(150, 0.16f));
        Write("tin", 0.35f, Synth.Clang(1150, 0.04f) + Synth.Clang(1230, 0.03f).Delayed(0.09f) * 0.5f);
        Write("glass-break", 0.7f, Synth.Shatter(0.9f));
    }

    /// <summary>
    /// The decay is a third of the length, so short and long grit die away in the same shape: 0.3
    /// seconds gives 0.1, and 0.12 gives 0.04.
    /// </summary>
    private Sound Grit(float seconds, float hertz) => Synth.Crackle(seconds, 900, hertz).Struck(seconds / 3);

    // The heel, then the toe.
    private static Sound Step(Sound contact) => contact + contact.HighPass(300).Delayed(0.055f) * 0.45f;
}
