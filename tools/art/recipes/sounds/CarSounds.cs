/*
 * Makes the sounds of cars: engine loops, starting and stopping, warning signals, doors, tyres and
 * impacts. Engine is the core: it takes firings per second as a function of time, so steady loops,
 * the start and the stop share one voice. Compose mixes that with short knocks, clicks and noise,
 * and gives each result a name and a level. Longer textures are looped, while single events are
 * left to die away.
 */
namespace Kestrun.Art;

public sealed class CarSounds() : SoundRecipe("sounds/cars")
{
    /// <summary>
    /// EngineLoop renders one second more than this, fades a second at each end and wraps the last
    /// second onto the first.
    /// </summary>
    private const float LoopSeconds = 2;

    protected override void Compose()
    {
        // Firings must be even for the quarter tone to fit whole cycles into 2 seconds: 28 gives 7
        // Hz and 14 cycles.
        Write("engine-idle", 0.45f, EngineLoop(firings: 28, brightness: 420));
        Write("engine-low", 0.55f, EngineLoop(firings: 56, brightness: 800));
        Write("engine-high", 0.55f, EngineLoop(firings: 104, brightness: 1600));
        Write(
            "boost",
            0.4f,
            (Synth.Hiss(2).BandPass(2400, 1.5f) + Synth.Sine(2, 1850) * 0.08f + Synth.Rumble(2, 200) * 0.4f).Looped()
        );
        // The engine comes in at 0.55, before the cranking ends at 0.7, so no silence falls
        // between them. Its rate flares to 72 and settles at 28, the rate of engine-idle; stop
        // glides down from the same 28.
        Write(
            "start",
            0.6f,
            Cranking(0.7f)
                + Engine(1.1f, new Curve((0, 20), (0.3f, 72), (1, 28)).At, 900).Faded(0.05f, 0.3f).Delayed(0.55f)
        );
        Write("false-start", 0.5f, Cranking(1.4f));
        Write("stop", 0.45f, Engine(0.9f, Synth.Glide(28, 7, 0.9f), 400).Faded(0.01f, 0.7f));
        Write("gear", 0.35f, Synth.Knock(210) + Synth.Click(900).Delayed(0.07f) * 0.6f);
        // The two tones are summed before the drive, so they distort together. A cross-fade of 0.1
        // leaves 0.9 seconds, in which 350 and 440 Hz make 315 and 396 whole cycles.
        Write("horn", 0.6f, (Synth.Saw(1, 350) + Synth.Saw(1, 440)).Driven(2).BandPass(1200, 0.8f).Looped(0.1f));
        // The remainder restarts the sweep from 900 to 1600 Hz four times a second.
        Write("alarm", 0.55f, Synth.Saw(1.8f, time => 900 + 700 * (time * 4 % 1)).LowPass(3000).Faded(0.01f, 0.05f));
        // One full swing from 590 to 1110 Hz and back, so the pitch ends where it began; the 2 ms
        // fades only take off the clicks.
        Write(
            "siren",
            0.55f,
            Synth.Saw(3, time => 850 - 260 * MathF.Cos(MathF.Tau * time / 3)).LowPass(2100).Faded(0.002f, 0.002f)
        );
        // Each tone holds whole cycles in its 0.6 seconds, 396 and 528, so the wave is in step at
        // the change and at the end.
        Write(
            "siren-fast",
            0.55f,
            Synth.Saw(1.2f, time => time < 0.6f ? 660 : 880).LowPass(2100).Faded(0.002f, 0.002f)
        );
        Write("lock", 0.45f, Synth.Click(800) + Synth.Knock(240).Delayed(0.05f) + Synth.Click(900).Delayed(0.16f));
        Write("unlock", 0.45f, Synth.Click(1100) + Synth.Chime(0.13f, 0.035f, 91, 91).Delayed(0.08f) * 0.5f);
        Write("door-in", 0.6f, Synth.Click(950) * 0.6f + Slam().Delayed(0.35f));
        Write(
            "door-out",
            0.6f,
            Synth.Click(950) * 0.6f + Synth.Creak(0.25f, 70, 110, 700).Delayed(0.05f) * 0.2f + Slam().Delayed(0.5f)
        );
        Write(
            "skid",
            0.45f,
            (
                Synth.Hiss(2).BandPass(1050, 22)
                + Synth.Hiss(2).BandPass(1590, 22) * 0.7f
                + Synth.Hiss(2).BandPass(600) * 0.15f
            ).Looped()
        );
        Write("rolling", 0.3f, (Synth.Rumble(3, 210) + Synth.Crackle(3, 320, 1300) * 0.3f).Looped());
        Write("bump", 0.55f, Synth.Thump(66, 0.05f) + Synth.Clang(210, 0.04f) * 0.4f);
        // The glass is added after the drive, so distortion roughens the metal and leaves the
        // splinters crisp.
        Write("crash", 0.85f, 3, pitch =>
            (
                Synth.Thump(58 * pitch, 0.08f)
                + Synth.Burst(900, 0.09f)
                + Synth.Scatter(0.25f, 8, () => Synth.Clang(Dice.Between(130, 520), 0.07f)) * 0.5f
            ).Driven(2)
            + Synth.Shatter(0.5f) * 0.2f
        );
        Write("body-hit", 0.75f, 2, pitch =>
            Synth.Thump(72 * pitch, 0.06f) + Synth.Clang(165, 0.05f) * 0.5f + Synth.Burst(600, 0.04f) * 0.6f
        );
        // Each gulp is 14 Hz above the last, from 150 to 248, like a tank filling up.
        Write(
            "refuel",
            0.45f,
            Sound.Place(
                Enumerable.Range(0, 8).Select(i => (0.16f * i, Synth.Bubble(150 + 14 * i) + Synth.Splash(0.15f) * 0.2f))
            )
        );
    }

    // Cylinders fire unevenly, which gives the half and quarter tones under the firing rate.
    private Sound Engine(float seconds, Func<float, float> firingsAt, float brightness)
    {
        // Kept by itself because it also gates the exhaust noise below.
        var pulses = Synth.Saw(seconds, firingsAt);
        var block =
            pulses
            + Synth.Saw(seconds, time => firingsAt(time) / 2) * 0.6f
            + Synth.Saw(seconds, time => firingsAt(time) / 4) * 0.25f;
        // Noise passes only while the firing wave is negative, so the exhaust puffs once per
        // firing and keeps time when the rate changes.
        var exhaust = new Sound([
            .. Synth.Hiss(seconds).Samples.Zip(pulses.Samples, (noise, pulse) => noise * MathF.Max(-pulse, 0)),
        ]);
        // The low-pass follows the drive so that brightness also limits the overtones that the
        // drive adds.
        return (block + exhaust * 1.2f).Driven(2).LowPass(brightness, 1.3f).HighPass(30);
    }

    // The overlap holds whole cycles, so the two ends are in step; its plain cross-fade then keeps the level even.
    private Sound EngineLoop(float firings, float brightness) =>
        Engine(LoopSeconds + 1, _ => firings, brightness).Faded(1, 1).Wrapped(LoopSeconds);

    /// <summary>
    /// Pitch and loudness both waver 7 times a second, so each heave of the starter is heard in
    /// both; 0.7 seconds hold about five.
    /// </summary>
    private Sound Cranking(float seconds) =>
        (
            Synth.Saw(seconds, time => 130 + 35 * MathF.Sin(MathF.Tau * 7 * time)).BandPass(750, 1.5f)
            + Synth.Rumble(seconds, 180) * 0.5f
        )
            .Trembling(7, 0.75f)
            .Faded(0.02f, 0.12f);

    private Sound Slam() => Synth.Thump(74, 0.045f) + Synth.Click(620) * 0.6f + Synth.Burst(350, 0.04f) * 0.6f;
}
