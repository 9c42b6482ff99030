/*
 * Gives each of four people the same set of wordless sounds from a Throat of their own, and the
 * infected a smaller set written directly. Lines that may be heard over a radio get a second,
 * filtered version from Sent. Numbered talk, answers and numbers are sent as soon as they are
 * spoken, whereas Calls and Call put their lines in a shared list that Compose works through at
 * the end. That loop must therefore stay after the last Person.
 */
namespace Kestrun.Art;

/// <summary>Wordless calls for each kind of person, and their radio chatter.</summary>
public sealed class VoiceSounds() : SoundRecipe("sounds/voices")
{
    private const int Numbers = 6;

    /// <summary>
    /// The lines still waiting for their radio version, under the names they were spoken with.
    /// Nothing empties the list, so Compose counts on running once for each instance.
    /// </summary>
    private readonly List<(string Name, Sound Line)> calls = [];

    protected override void Compose()
    {
        Person("hero", new Throat(Synth, 118));
        Person("woman", new Throat(Synth, 205, Size: 0.85f, Rasp: 0.08f));
        Person("friend", new Throat(Synth, 135, Size: 0.96f, Rasp: 0.1f));
        Person("raider", new Throat(Synth, 98, Size: 1.06f, Rasp: 0.38f));

        var infected = new Throat(Synth, 82, Size: 1.1f, Rasp: 0.85f);
        // In these calls the numbers after the length trace the rise and fall of the voice. Pitch
        // multiplies just one of them, so the takes differ in the shape of the cry.
        Write("infected-moan", 0.5f, 3, pitch => infected.Call("uoar", 1.3f, pitch, 1.2f, 0.75f));
        Write("infected-alert", 0.7f, 3, pitch => infected.Call("rae", 0.8f, 1.4f, 2.9f * pitch, 1.9f).Driven(2));
        Write("infected-pain", 0.6f, 3, pitch => infected.Call("ar", 0.35f, 2.2f * pitch, 1.3f));
        Write("infected-death", 0.65f, 2, pitch => infected.Call("aoru", 1.4f, 2.3f * pitch, 1.2f, 0.5f));

        // Two tones 3 hertz apart beat against each other three times a second. Both complete
        // whole cycles in the two seconds (6800 and 6806), so the loop has no jump.
        Write("ringing", 0.25f, (Synth.Sine(2, 3400) + Synth.Sine(2, 3403) * 0.5f).Wrapped(2));
        // The 0.85 is the time from one beat to the next, about 70 a minute. The faint tone has
        // the same length and fills the gap between the thumps.
        Write(
            "heartbeat",
            0.6f,
            (
                Synth.Thump(52, 0.05f) + Synth.Thump(46, 0.06f).Delayed(0.24f) * 0.7f + Synth.Sine(0.85f, 2800) * 0.04f
            ).Wrapped(0.85f)
        );

        foreach (var (name, line) in calls)
            Sent(name, line);
    }

    private void Person(string who, Throat throat)
    {
        // The vowel is picked inside the function, so each take draws its own.
        Write($"{who}-pain", 0.55f, 3, pitch => throat.Call(Dice.Pick("ur", "ar", "or"), 0.2f, 1.6f * pitch, 1.1f));
        // The added rasp goes to a copy, so the raider's 0.38 becomes 0.63 here and is 0.38 again
        // for the next sound.
        Write($"{who}-pain-big", 0.7f, 2, pitch =>
            (throat with { Rasp = throat.Rasp + 0.25f }).Call("aar", 0.55f, 1.8f, 2.2f * pitch, 1.3f)
        );
        Write($"{who}-death", 0.7f, 2, pitch =>
            throat.Call("aoru", 1, 2.1f * pitch, 1.8f, 1.1f, 0.7f) + throat.Breath("ru", 0.6f).Delayed(0.75f) * 0.25f
        );
        Write($"{who}-effort", 0.4f, 2, pitch => throat.Call("ru", 0.14f, 1.35f * pitch, 1.1f));
        Write($"{who}-gasp", 0.5f, 2, pitch =>
            throat.Call("um", 0.3f, 1.4f * pitch, 1.8f).LowPass(700)
            + Synth.Scatter(0.6f, 10, () => Synth.Bubble(Dice.Between(250, 700))) * 0.5f
        );
        Write($"{who}-breath", 0.4f, throat.Breath("oai", 0.55f) + throat.Breath("aru", 0.8f).Delayed(0.6f) * 0.6f);
        // The second breath ends at 0.71, which leaves a short rest before the loop comes round at
        // 0.8.
        Write(
            $"{who}-panting",
            0.25f,
            (throat.Breath("ri", 0.3f) * 0.6f + throat.Breath("ar", 0.38f).Delayed(0.33f)).Wrapped(0.8f)
        );
        Write($"{who}-hum", 0.3f, 2, pitch => throat.Call("mm", 0.55f, pitch, 1.2f, 0.85f));
        Calls($"{who}-greeting", 0.5f, 2, pitch =>
            throat.Call("ei", 0.2f, 1.4f * pitch, 1.5f) + throat.Call("oa", 0.3f, 1.2f, 1.1f * pitch).Delayed(0.22f)
        );
        Calls($"{who}-alert", 0.7f, 3, pitch =>
            throat.Call(Dice.Pick("ei", "oi", "ai"), 0.38f, 1.6f, 2.15f * pitch, 1.6f).Driven(1.5f)
        );
        Calls($"{who}-shout", 0.65f, 3, pitch => throat.Babble(3, effort: 1.6f * pitch).Driven(1.5f));
        Calls($"{who}-panic", 0.7f, 2, pitch =>
            throat.Call("aai", 0.8f, 2, 2.8f * pitch, 2.6f, 2.1f).Trembling(8, 0.3f)
        );
        Calls($"{who}-question", 0.45f, 3, pitch => throat.Babble(2, pitch, ending: 1.5f));
        // Four bursts of 0.11 start 0.17 apart, each lower than the one before: the opening factor
        // falls from 1.7 to 1.31 and the closing one from 1.4 to 1.01.
        Call(
            $"{who}-laugh",
            0.55f,
            Sound.Place(
                Enumerable
                    .Range(0, 4)
                    .Select(i => (0.17f * i, throat.Call("a", 0.11f, 1.7f - 0.13f * i, 1.4f - 0.1f * i)))
            )
        );
        for (var i = 1; i <= 4; i++)
        {
            // The babble lengthens with the number, its argument running from 4 to 7; the answers
            // below alternate between 2 and 1.
            SpokenAndSent($"{who}-talk-{i}", throat.Babble(3 + i));
            SpokenAndSent($"{who}-yes-{i}", throat.Babble(1 + i % 2, effort: 1.25f));
        }

        // The effort climbs with the number, from 1.17 for the first to 1.52 for the sixth.
        for (var i = 1; i <= Numbers; i++)
            SpokenAndSent($"{who}-number-{i}", throat.Babble(1, effort: 1.1f + 0.07f * i, ending: 1.1f));
    }

    private void Calls(string name, float peak, int takes, Func<float, Sound> take)
    {
        var number = 0;
        Write(name, peak, takes, pitch =>
        {
            // The take is made once, and the same sound is both stored and returned. Calling take
            // again for the radio could draw another vowel, and the two versions would no longer
            // match. Counting starts at 1, giving names such as "hero-alert-1". Write has to run
            // this function before the loop in Compose reads the list.
            calls.Add(($"{name}-{++number}", take(pitch)));
            return calls[^1].Line;
        });
    }

    private void Call(string name, float peak, Sound line)
    {
        Write(name, peak, line);
        calls.Add((name, line));
    }

    private void SpokenAndSent(string name, Sound line)
    {
        Write(name, 0.5f, line);
        Sent(name, line);
    }

    // It is as long as the spoken line, so that either can stand for the other.
    private void Sent(string name, Sound line)
    {
        // The hiss is loud for the first 0.04 seconds and the last 0.05, and faint between, like a
        // key pressed and let go. In a line of one second it drops at 0.04 and returns at 0.95.
        var carrier = Synth
            .Hiss(line.Seconds)
            .Shaped(time => time < 0.04f || time > line.Seconds - 0.05f ? 0.35f : 0.05f);
        // The voice is thinned and driven before the hiss joins it, so the distortion leaves the
        // hiss alone; the band-pass then narrows both together.
        Write($"{name}-radio", 0.4f, (line.HighPass(600).Driven(4) + carrier).BandPass(1600, 0.9f));
    }
}
