namespace Kestrun.Art;

/// <summary>A voice without words: a buzzing source through the resonances of vowels.</summary>
/// <param name="Synth">The source of its breath and roughness.</param>
/// <param name="Pitch">Its resting frequency.</param>
/// <param name="Size">1 for a man's throat; a smaller throat resonates higher.</param>
/// <param name="Rasp">From 0, clear, to 1, a growl.</param>
public sealed record Throat(Synth Synth, float Pitch, float Size = 1, float Rasp = 0.15f)
{
    private static readonly Dictionary<char, Vector3> Formants = new()
    {
        ['a'] = new(760, 1200, 2550),
        ['e'] = new(540, 1800, 2500),
        ['i'] = new(320, 2200, 2950),
        ['o'] = new(500, 860, 2500),
        ['u'] = new(340, 780, 2300),
        ['r'] = new(560, 1300, 2300),
        ['m'] = new(240, 1000, 2200),
    };

    /// <summary>One call that slides through vowels ("ei", "oa") and through pitches given as multiples of the resting one.</summary>
    public Sound Call(string vowels, float seconds, params float[] melody)
    {
        var tune = new Curve(
            melody.Select((factor, i) => (seconds * i / Math.Max(melody.Length - 1, 1), factor * Pitch))
        );
        var wander = Synth.Rumble(seconds, 60).Samples;
        var buzz = Synth.Saw(seconds, time =>
            tune.At(time) * (1 + (0.03f + 0.3f * Rasp) * wander[(int)(time * Sound.Rate) % wander.Length])
        );
        var source = buzz.Trembling(Pitch * 0.31f, Rasp) + Synth.Hiss(seconds) * (0.1f + 0.5f * Rasp);
        var voiced = Resonate(source, vowels).Faded(MathF.Min(0.03f, seconds / 5), seconds / 2.5f);
        return Breath(vowels[..1], 0.07f) * 0.2f + voiced.Delayed(0.03f);
    }

    public Sound Breath(string vowels, float seconds) => Resonate(Synth.Hiss(seconds), vowels).Swelled();

    /// <summary>A run of syllables with the lilt of speech, ending on the given pitch.</summary>
    public Sound Babble(int syllables, float effort = 1, float ending = 0.8f)
    {
        var dice = Synth.Dice;
        var (time, pitch) = (0f, effort * 1.15f);
        var spoken = new List<(float, Sound)>();
        for (var i = 1; i <= syllables; i++)
        {
            var length = i == syllables ? 0.26f : dice.Between(0.1f, 0.19f);
            var next = effort * (i == syllables ? ending : dice.Between(0.92f, 1.25f));
            spoken.Add(
                (time, Call(dice.Pick("ma", "ro", "ia", "ue", "me", "ai", "or", "ei", "ru"), length, pitch, next))
            );
            (time, pitch) = (time + length * dice.Between(0.85f, 1.1f), next);
        }

        return Sound.Place(spoken);
    }

    private Sound Resonate(Sound source, string vowels)
    {
        Sound Formant(int index, float sharpness)
        {
            var path = new Curve(
                vowels.Select(
                    (vowel, i) => (source.Seconds * (i + 0.5f) / vowels.Length, Formants[vowel][index] / Size)
                )
            );
            return source.BandPass(path.At, sharpness);
        }

        return (Formant(0, 5) + Formant(1, 8) * 0.8f + Formant(2, 10) * 0.45f).Levelled(1);
    }
}
