namespace Kestrun.Art;

/// <summary>A piece of music: a chord for each bar, and parts written over the chords.</summary>
/// <param name="tempo">Beats a minute.</param>
/// <param name="chords">Names such as "Dm Bb F C".</param>
/// <param name="rounds">How often the chords are played through.</param>
/// <param name="beats">Beats to a bar.</param>
public sealed class Piece(float tempo, string chords, int rounds, int beats = 4)
{
    private const string Letters = "C D EF G A B";

    private readonly string[] progression = chords.Split(' ');
    private readonly List<(float Start, Sound Sound)> notes = [];

    private float BarSeconds => beats * 60 / tempo;

    private int Bars => rounds * progression.Length;

    /// <summary>
    /// A figure repeated in every bar. A digit is a note of the chord, counted upward from its root at 0, '-' holds the
    /// note before and '.' rests.
    /// </summary>
    public Piece Figure(Func<float, float, Sound> instrument, float level, int octave, string figure, int fromRound = 0)
    {
        var made = new Dictionary<(int, int), Sound>();
        foreach (var (bar, start, step, length) in Hits(figure, fromRound))
        {
            var note = 12 * (octave + 1) + ChordNote(progression[bar % progression.Length], step - '0');
            if (!made.TryGetValue((note, length), out var sound))
                made[(note, length)] = sound =
                    instrument(Synth.Hertz(note), length * BarSeconds / figure.Length) * level;
            notes.Add((start, sound));
        }

        return this;
    }

    /// <summary>The whole chord in a rhythm, where 'x' strikes it.</summary>
    public Piece Chords(
        Func<float, float, Sound> instrument,
        float level,
        int octave,
        string rhythm = "x",
        int fromRound = 0
    )
    {
        foreach (var note in "012")
            Figure(instrument, level, octave, rhythm.Replace('x', note), fromRound);
        return this;
    }

    /// <summary>A rhythm for every bar, where 'x' is a stroke and 'o' a soft one.</summary>
    public Piece Drum(Sound drum, float level, string rhythm, int fromRound = 0)
    {
        var (loud, soft) = (drum * level, drum * (level * 0.45f));
        notes.AddRange(Hits(rhythm, fromRound).Select(hit => (hit.Start, hit.Step == 'x' ? loud : soft)));
        return this;
    }

    /// <summary>A melody over one round. Bars are parted by '|' and shared evenly among their notes ("D5"), holds ('-') and rests ('.').</summary>
    public Piece Tune(Func<float, float, Sound> instrument, float level, int round, string melody)
    {
        var steps = melody
            .Split('|')
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .SelectMany(bar => bar.Select(name => (Name: name, Seconds: BarSeconds / bar.Length)))
            .ToList();
        var time = round * progression.Length * BarSeconds;
        foreach (var (i, (name, seconds)) in steps.Index())
        {
            var held = steps.Skip(i + 1).TakeWhile(step => step.Name == "-").Sum(step => step.Seconds);
            if (name is not ("-" or "."))
                notes.Add(
                    (time, instrument(Synth.Hertz(Semitone(name) + 12 * (name[^1] - '0' + 1)), seconds + held) * level)
                );
            time += seconds;
        }

        return this;
    }

    /// <summary>Played once, ringing out.</summary>
    public Sound Once(float reverb = 0.3f) => Sound.Place(notes).Echoing(2, reverb).Driven(1.1f);

    public Sound Loop(float reverb = 0.3f) => Once(reverb).Wrapped(Bars * BarSeconds);

    private IEnumerable<(int Bar, float Start, char Step, int Length)> Hits(string pattern, int fromRound) =>
        from bar in Enumerable.Range(0, Bars).Skip(fromRound * progression.Length)
        from step in pattern.Index()
        where step.Item is not ('-' or '.')
        let length = 1 + pattern.Skip(step.Index + 1).TakeWhile(next => next == '-').Count()
        select (bar, (bar + (float)step.Index / pattern.Length) * BarSeconds, step.Item, length);

    private static int ChordNote(string chord, int index)
    {
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return Semitone(chord) + triad[index % 3] + 12 * (index / 3);
    }

    private static int Semitone(string name) =>
        Letters.IndexOf(name[0])
        + name.ElementAtOrDefault(1) switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
}
