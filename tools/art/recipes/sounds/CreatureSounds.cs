/*
 * Gives animals, monsters and the orb their voices and footsteps. A Throat holds a creature's
 * pitch, size and roughness, and Dog and Monster turn one into a full set of calls named after the
 * creature. The numbers after a call's length are its melody, as multiples of the throat's pitch.
 * Gait builds walking and running from a single step, and the remaining sounds are mixed directly
 * in Compose.
 */
namespace Kestrun.Art;

public sealed class CreatureSounds() : SoundRecipe("sounds/creatures")
{
    protected override void Compose()
    {
        Dog("dog", new Throat(Synth, 260, Size: 0.9f, Rasp: 0.5f));
        // Kept in a variable because the greeting uses the same voice with less rasp.
        var collie = new Throat(Synth, 340, Size: 0.78f, Rasp: 0.25f);
        Dog("collie", collie);
        // The second yap starts at 0.6, a tenth of a second after the first one ends.
        Write(
            "collie-greeting",
            0.5f,
            (collie with { Rasp = 0.1f }).Call("eeo", 0.5f, 2.1f, 2.7f, 3.3f, 2.9f).Trembling(9, 0.4f)
                + (collie with { Rasp = 0.1f }).Call("ia", 0.14f, 3.4f, 3.8f).Delayed(0.6f)
        );
        Dog("infected-dog", new Throat(Synth, 170, Size: 1.15f, Rasp: 0.9f));
        Monster("crawler", new Throat(Synth, 480, Size: 0.6f, Rasp: 0.8f), length: 0.6f);
        Monster("spitter", new Throat(Synth, 140, Size: 0.9f, Rasp: 0.9f), length: 0.9f);
        Monster("keeper", new Throat(Synth, 48, Size: 1.9f, Rasp: 1), length: 1.8f);

        var sheep = new Throat(Synth, 230, Size: 0.85f, Rasp: 0.3f);
        Write("sheep-bleat", 0.5f, 2, pitch => sheep.Call("meea", 0.8f, pitch, 1.12f, 0.95f).Trembling(11, 0.7f));
        Write("sheep-panic", 0.6f, sheep.Call("mea", 0.45f, 1.4f, 1.6f, 1.2f).Trembling(14, 0.7f));

        Write("bite", 0.65f, 2, pitch =>
            Synth.Knock(620 * pitch) + Synth.Crackle(0.14f, 700, 1500).Struck(0.05f) + Synth.Thump(130, 0.02f)
        );
        Write("spit", 0.6f, Synth.Bubble(190) + Synth.Whoosh(0.3f, 2800, 900) + Synth.Splash(0.2f) * 0.5f);
        Write("acid", 0.5f, Synth.Splash(0.25f) + Synth.Hiss(0.9f).HighPass(3800).Struck(0.3f, 0.04f) * 0.5f);
        Write("paw", 0.14f, 3, pitch => Synth.Thump(125 * pitch, 0.01f) + Synth.Burst(2400, 0.012f) * 0.4f);
        Write("skitter", 0.2f, 3, pitch => Synth.Scatter(0.12f, 4, () => Synth.Knock(950 * pitch)));
        Write("stomp", 0.65f, 2, pitch =>
            Synth.Thump(44 * pitch, 0.11f) + Synth.Crackle(0.4f, 260, 1200).Struck(0.12f) * 0.3f
        );
        // The step is passed as a function, so each footfall is made afresh; the claws even draw a
        // new pitch for each one.
        Gait("paws", 0.14f, walk: 0.2f, run: 0.11f, () => Synth.Thump(125, 0.01f) + Synth.Burst(2400, 0.012f) * 0.4f);
        Gait("claws", 0.18f, walk: 0.11f, run: 0.06f, () => Synth.Knock(950 + Synth.Dice.Spread(200)));
        Gait("tread", 0.6f, walk: 0.45f, run: 0.25f, () =>
            Synth.Thump(44, 0.08f) + Synth.Crackle(0.2f, 260, 1200).Struck(0.08f) * 0.3f
        );
        Write(
            "spawn",
            0.55f,
            (Synth.Whoosh(0.7f, 140, 1700) + Synth.Thump(58, 0.12f).Delayed(0.4f)).Echoing(0.8f, 0.3f)
        );
        // With a cross-fade of 1 second out of 2, one second remains. Whole-number frequencies and
        // a tremble of 7 a second each complete whole cycles in it, so the seam stays in step.
        Write(
            "orb-hum",
            0.3f,
            (Synth.Sine(2, 164) + Synth.Sine(2, 249) * 0.6f + Synth.Saw(2, 82).LowPass(600) * 0.4f)
                .Trembling(7, 0.4f)
                .Looped(1)
        );
        // Open and close are one sweep run in opposite directions.
        Write("orb-open", 0.5f, Servo(300, 820));
        Write("orb-close", 0.5f, Servo(820, 300));
    }

    /// <summary>Runs of about a second's steps, with so many seconds between two.</summary>
    private void Gait(string name, float peak, float walk, float run, Func<Sound> step)
    {
        // A gap of 0.45 gives 2 steps and 0.2 gives 5. Each sits half a gap in, give or take 0.15
        // of a gap, so none starts before 0 or overtakes its neighbour. Every second step is
        // quieter, as a weaker foot.
        Sound Steps(float gap) =>
            Sound.Place(
                Enumerable
                    .Range(0, (int)(1.1f / gap))
                    .Select(i => (gap * (i + 0.5f + Synth.Dice.Spread(0.15f)), step() * (i % 2 == 0 ? 1 : 0.7f)))
            );

        Write($"{name}-walk", peak, Steps(walk));
        // Running is 1.4 times as loud, so a peak above about 0.71 would pass 1; the tread's 0.6
        // becomes 0.84.
        Write($"{name}-run", peak * 1.4f, Steps(run));
    }

    private void Dog(string name, Throat throat)
    {
        // The variation moves only the middle of the bark; its start and end stay put, so it still
        // sounds like the same dog.
        Sound Bark(float pitch) =>
            (
                throat.Call("uao", 0.16f, 1.1f, 1.7f * pitch, 0.9f) + Synth.Thump(170, 0.02f).Delayed(0.03f) * 0.4f
            ).Driven(2.5f);

        // A bark lasts 0.16 and the second starts at 0.27, slightly lower, which leaves a short
        // breath between them.
        Write($"{name}-bark", 0.7f, 3, pitch => Bark(pitch) + Bark(pitch * 0.95f).Delayed(0.27f));
        // Full rasp replaces the dog's own for the growl, while the yelp and death cry are
        // smoothed; pitch and size still tell the dogs apart.
        Write($"{name}-growl", 0.5f, 2, pitch =>
            (throat with { Rasp = 1 }).Call("uror", 1.1f, 0.3f, 0.38f * pitch, 0.28f).Trembling(27, 0.7f)
        );
        Write($"{name}-yelp", 0.6f, 2, pitch =>
            (throat with { Rasp = 0.15f }).Call("iau", 0.24f, 3, 3.9f * pitch, 2.2f)
        );
        Write($"{name}-death", 0.6f, (throat with { Rasp = 0.25f }).Call("iauu", 0.9f, 3.6f, 2.9f, 2.2f, 1.3f));
        // Six breaths alternate between two vowels, for in and out, with 0.03 seconds between
        // them.
        Write(
            $"{name}-panting",
            0.25f,
            Sound.Place(Enumerable.Range(0, 6).Select(i => (0.19f * i, throat.Breath(i % 2 == 0 ? "a" : "e", 0.16f))))
        );
    }

    private void Monster(string name, Throat throat, float length)
    {
        // The crackle takes its length from the call and its pitch from the throat: 240 Hz for the
        // keeper and 2400 for the crawler. It joins after the drive, so it stays distinct from the
        // voice.
        Sound Rattling(Sound call) =>
            call.Driven(2) + Synth.Crackle(call.Seconds, 55, throat.Pitch * 5).Swelled() * 0.6f;

        Write($"{name}-idle", 0.45f, 2, pitch =>
            Rattling(throat.Call("uru", length, 0.7f, 0.85f * pitch, 0.6f).Trembling(15, 0.8f))
        );
        // The echo covers voice and rattle together and grows with the creature: 0.9 for the
        // keeper's 1.8-second call.
        Write($"{name}-roar", 0.8f, 2, pitch =>
            Rattling(throat.Call("raeo", length, 1, 1.9f * pitch, 1.7f, 1)).Echoing(length / 2, 0.3f)
        );
        // The cries scale with the idle length, so the keeper's pain lasts 0.6 seconds and its
        // death 2.88.
        Write($"{name}-pain", 0.6f, 2, pitch => Rattling(throat.Call("ie", length / 3, 2.3f * pitch, 1.5f)));
        Write($"{name}-death", 0.75f, Rattling(throat.Call("eaou", length * 1.6f, 2.4f, 1.7f, 0.9f, 0.4f)));
    }

    /// <summary>
    /// The click at 0.45 falls just before the half-second sweep ends, as a latch at the end of its
    /// travel.
    /// </summary>
    private Sound Servo(float from, float to) =>
        Synth.Saw(0.5f, Synth.Glide(from, to, 0.5f)).BandPass(1400, 2).Swelled() + Synth.Click(1300).Delayed(0.45f);
}
