/*
 * Makes the sounds of firing, reloading, handling and blowing up. Shot and Explosion derive whole
 * layered bangs from two or three numbers, while Rack, Shell and Reload place small mechanical
 * noises in time. Compose combines these with extra layers: the shotgun is a Shot followed by a
 * Rack, and the distant shots are a Shot put through a filter and an echo. A change to a helper is
 * therefore heard in several weapons at once.
 */
namespace Kestrun.Art;

/// <summary>
/// The entries that end in Looped mix layers of equal length: 1.5 for "rocket-flight", 1 for
/// "laser-hum" and "servo", 4 for "fire". Lengthen the layers together, or one falls silent before
/// the loop comes round.
/// </summary>
public sealed class WeaponSounds() : SoundRecipe("sounds/weapons")
{
    protected override void Compose()
    {
        Write("pistol", 0.8f, Shot(body: 150, crack: 2400, weight: 0.03f));
        Write("rifle", 0.8f, Shot(body: 115, crack: 1900, weight: 0.04f));
        // The pump works at 0.42, while the report, 1.5 seconds long at this weight, is still
        // dying away.
        Write("shotgun", 0.9f, Shot(body: 78, crack: 1200, weight: 0.075f) + Rack(1100).Delayed(0.42f) * 0.3f);
        Write("scoped-rifle", 0.9f, Shot(body: 92, crack: 3000, weight: 0.085f) + Rack(1500).Delayed(0.55f) * 0.25f);
        Write("turret", 0.8f, Shot(body: 85, crack: 1500, weight: 0.045f) + Synth.Clang(420, 0.04f) * 0.25f);
        Write("launcher", 0.8f, Synth.Thump(105, 0.06f) + Synth.Burst(520, 0.05f, 5) + Synth.Click(1300) * 0.4f);
        Write(
            "rocket",
            0.85f,
            Shot(body: 70, crack: 900, weight: 0.06f)
                + Synth.Hiss(1.1f).BandPass(Synth.Glide(2400, 500, 1)).Struck(0.4f, 0.03f) * 1.6f
        );
        Write("rocket-flight", 0.45f, (Synth.Hiss(1.5f).BandPass(1300) + Synth.Rumble(1.5f, 240) * 0.6f).Looped());
        Write(
            "energy",
            0.65f,
            (Synth.Saw(0.35f, Synth.Glide(1900, 170, 0.3f)).LowPass(3200, 3) + Synth.Burst(4000, 0.02f))
                .Struck(0.11f)
                .Echoing(0.5f, 0.3f)
        );
        // Distance is made by a lower filter and a longer echo: 1400 and 1.2 here, 480 and 1.8 in
        // the next. The filter comes first, so the echo repeats the dulled shot. Pitch moves the
        // body alone.
        Write("shot-far", 0.6f, 2, pitch => Shot(110 * pitch, 1500, 0.04f).LowPass(1400).Echoing(1.2f, 0.6f));
        Write("shot-very-far", 0.4f, 2, pitch => Shot(90 * pitch, 900, 0.05f).LowPass(480).Echoing(1.8f, 1.2f));

        Write("dry", 0.4f, Synth.Click(2100) + Synth.Click(1500).Delayed(0.05f) * 0.5f);
        Write("mode", 0.35f, Synth.Click(2600));
        Write("reload-pistol", 0.5f, Reload(1900, pace: 0.8f));
        Write("reload-rifle", 0.55f, Reload(1300, pace: 1.1f));
        // Shells go in 0.35 apart, and the Rack that closes the action has the same 1100 as the
        // one after the shotgun's shot.
        Write(
            "reload-shotgun",
            0.55f,
            Sound.Place([(0.1f, Shell()), (0.45f, Shell()), (0.8f, Shell()), (1.2f, Rack(1100))])
        );
        Write(
            "reload-launcher",
            0.55f,
            Synth.Whoosh(0.5f, 500, 900) * 0.3f + Synth.Clang(260, 0.07f).Delayed(0.6f) + Synth.Click(1200).Delayed(1)
        );
        Write("draw", 0.4f, Synth.Whoosh(0.22f, 700, 1900) * 0.5f + Synth.Click(1400).Delayed(0.18f));
        Write("pin", 0.4f, Synth.Clang(2900, 0.05f));
        Write("swing", 0.45f, 3, pitch => Synth.Whoosh(0.24f, 350 * pitch, 1300 * pitch));
        // The case bounces at shrinking intervals of 0.11, 0.08 and 0.05, and its gain falls with
        // time: 1, 0.67, 0.43, 0.28. The formula reaches zero at a third of a second, so a later
        // bounce would need another.
        Write("case", 0.25f, 3, pitch =>
            Sound.Place(
                new[] { 0, 0.11f, 0.19f, 0.24f }.Select(at =>
                    (at, Synth.Ring(3900 * pitch, 0.025f, 1, 1.55f) * (1 - 3 * at))
                )
            )
        );
        Write("bounce", 0.45f, Synth.Clang(520, 0.035f) + Synth.Thump(130, 0.02f));
        Write("ricochet", 0.45f, 3, pitch =>
            Synth.Click(2500)
            + Synth.Sine(0.45f, Synth.Glide(3900 * pitch, 1300, 0.45f)).Trembling(70, 0.6f).Struck(0.14f) * 0.6f
        );

        Write("explosion", 0.95f, 3, pitch => Explosion(pitch, seconds: 2));
        Write(
            "explosion-car",
            0.95f,
            Explosion(0.8f, seconds: 2.8f)
                + Synth.Shatter(0.9f) * 0.25f
                + Synth.Scatter(1.6f, 7, () => Synth.Clang(Dice.Between(180, 700), 0.08f)) * 0.2f
        );
        Write("bomb-beep", 0.4f, Synth.Sine(0.1f, 1760).Faded(0.004f, 0.02f));
        Write("bomb-tick", 0.35f, Synth.Sine(0.08f, 1760).Faded(0.004f, 0.02f).Wrapped(1));
        Write("bomb-defused", 0.5f, Synth.Click(1800) + Synth.Chime(0.1f, 0.1f, 88, 83, 76).Delayed(0.1f));
        Write(
            "laser-hum",
            0.3f,
            (Synth.Saw(1, 100) + Synth.Saw(1, 151) * 0.5f).BandPass(700, 2).Trembling(6, 0.3f).Looped(0.5f)
        );
        Write(
            "servo",
            0.3f,
            (Synth.Saw(1, 220).BandPass(1300, 2) + Synth.Hiss(1).BandPass(2600, 3) * 0.4f).Looped(0.5f)
        );
        // Wrapped comes last so that the echo is part of the 1.1-second loop and runs on under the
        // next wail.
        Write(
            "alarm",
            0.55f,
            Synth
                .Saw(0.7f, Synth.Glide(380, 760, 0.5f))
                .LowPass(2000)
                .Faded(0.02f, 0.1f)
                .Echoing(0.6f, 0.4f)
                .Wrapped(1.1f)
        );
        Write("dissolve", 0.6f, (Synth.Crackle(1.6f, 900, 3600) + Synth.Whoosh(1.6f, 300, 5200)).Faded(0.03f, 1));
        Write("fire", 0.45f, (Synth.Rumble(4, 320) * 0.5f + Synth.Crackle(4, 28, 2300)).Looped());
    }

    // The crack of the muzzle, the push of the charge, the action, and the report coming back from the land.
    private Sound Shot(float body, float crack, float weight)
    {
        // Weight sets how long each layer lasts, and body also places the second burst, two
        // octaves above the thump: 460 for the rifle's 115. The three are summed before Driven, so
        // they distort as one blast.
        var blast = (
            Synth.Burst(crack, weight / 2, 0.4f)
            + Synth.Thump(body, weight)
            + Synth.Burst(body * 4, weight * 1.3f) * 0.8f
        ).Driven(3);
        // The report stretches with weight too. The rifle's 0.04 gives 0.8 seconds of hiss, a
        // filter that closes over 0.48 and a decay of 0.18; the scoped rifle's 0.085 gives 1.7
        // seconds.
        var report = Synth.Hiss(weight * 20).LowPass(Synth.Glide(2200, 260, weight * 12)).Struck(weight * 4.5f, 0.02f);
        // Report and click are added after the drive and stay undistorted. The click comes at 0.06
        // whatever the weight.
        return blast + report * 0.55f + Synth.Click(1700).Delayed(0.06f) * 0.12f;
    }

    /// <summary>
    /// Back and forth: the second click is lower by a fifth of the frequency and falls just after
    /// the whoosh ends. For 1100 the clicks are at 1100 and 880.
    /// </summary>
    private Sound Rack(float hertz) =>
        Synth.Click(hertz) + Synth.Whoosh(0.12f, hertz, hertz * 2) * 0.35f + Synth.Click(hertz * 0.8f).Delayed(0.15f);

    private Sound Shell() => Synth.Knock(520) * 0.5f + Synth.Click(1600).Delayed(0.05f) * 0.6f;

    /// <summary>
    /// Pace moves only the last two steps, the knock home and the Rack: 0.56 and 0.88 for the
    /// pistol's 0.8, 0.77 and 1.21 for the rifle's 1.1. The first two are fixed and end at 0.32, so
    /// a pace under about 0.46 would run the knock into the whoosh.
    /// </summary>
    private Sound Reload(float hertz, float pace) =>
        Sound.Place([
            (0.05f, Synth.Click(hertz)),
            (0.12f, Synth.Whoosh(0.2f, 1800, 900) * 0.25f),
            (0.7f * pace, Synth.Knock(hertz / 4) + Synth.Click(hertz * 0.7f)),
            (1.1f * pace, Rack(hertz)),
        ]);

    /// <summary>
    /// All but the thump's length scales with seconds: at 2 the filter closes in 0.67, the hiss
    /// decays by 0.4 and the rumble by 0.8. Thump and hiss are driven together, and the hiss's gain
    /// of 2.5 lies inside the drive, where it adds distortion as well as level. Rumble and crackle
    /// are added afterwards and stay clear of it.
    /// </summary>
    private Sound Explosion(float pitch, float seconds) =>
        (
            Synth.Thump(48 * pitch, 0.22f)
            + Synth.Hiss(seconds).LowPass(Synth.Glide(5000, 130 * pitch, seconds / 3)).Struck(seconds / 5) * 2.5f
        ).Driven(3)
        + Synth.Rumble(seconds, 110).Struck(seconds / 2.5f, 0.05f) * 0.7f
        + Synth.Crackle(seconds, 70, 1900).Struck(seconds / 3, 0.3f) * 0.35f;
}
