/*
 * Writes the pieces heard outside fights, together with the ending and two short fanfares. Compose
 * makes one Instruments on the recipe's Synth, then builds each Piece as a chain: chords and a
 * number of rounds first, then layers, then Loop or Once to close it. Layers are placed by round,
 * counted from 0, so a piece can start thin and fill up. The looped pieces end on the dominant of
 * their first chord, which leads the ear back to the start.
 */
namespace Kestrun.Art;

/// <summary>The island's theme, and what plays while nobody fights.</summary>
public sealed class CalmMusic() : SoundRecipe("music")
{
    /// <summary>
    /// Shared by "theme" and "pause", so a change here alters both. Theme and Answer have one group
    /// between bars for each of these eight chords, and must keep that count to stay in step with
    /// the harmony.
    /// </summary>
    private const string ThemeChords = "Dm F C Dm Bb F Gm A";
    private const string Theme =
        "D5 - E5 F5 | A5 - - G5 | E5 - C5 E5 | D5 - - . | F5 - G5 Bb5 | A5 - F5 C5 | D5 - G5 F5 | E5 - - .";
    private const string Answer =
        "A5 - G5 F5 | C6 - - A5 | G5 - E5 G5 | F5 - D5 . | D5 F5 Bb5 D6 | C6 - A5 F5 | G5 - Bb5 G5 | A5 - - .";

    protected override void Compose()
    {
        // Guitar, whistle and drums come from this instance. Strings, bass, piano, bell and horn
        // are static and are named through the type.
        var band = new Instruments(Synth);
        Write(
            "theme",
            0.6f,
            new Piece(84, ThemeChords, rounds: 3)
                .Figure(band.Guitar, 0.4f, 3, "02343242")
                .Chords(Instruments.Strings, 0.13f, 3)
                .Figure(Instruments.Bass, 0.25f, 2, "0--2", fromRound: 1)
                .Drum(band.Tom(), 0.25f, "x.....o.", fromRound: 2)
                .Tune(band.Whistle, 0.3f, 1, Theme)
                .Tune(band.Whistle, 0.3f, 2, Answer)
                .Loop()
        );
        Write(
            "calm-1",
            0.45f,
            new Piece(72, "G D Em C G Bm C D", rounds: 3)
                .Figure(band.Guitar, 0.4f, 2, "0.234.3.")
                .Chords(Instruments.Strings, 0.09f, 3, fromRound: 1)
                .Tune(
                    Instruments.Piano,
                    0.3f,
                    1,
                    "B4 - D5 . | A4 - - F#4 | G4 B4 E5 - | E5 - - . | D5 - B4 G4 | F#4 - B4 D5 | E5 - G5 E5 | D5 - - ."
                )
                .Tune(
                    band.Whistle,
                    0.17f,
                    2,
                    "G5 - - - | F#5 - A5 - | G5 - - E5 | . . . . | B5 - A5 G5 | F#5 - D5 - | E5 - - G5 | F#5 - - ."
                )
                .Loop()
        );
        Write(
            "calm-2",
            0.45f,
            new Piece(66, "Am F C G Am Dm F E", rounds: 2)
                .Figure(Instruments.Piano, 0.28f, 2, "0-2-4-3-")
                .Chords(Instruments.Strings, 0.1f, 3)
                .Tune(
                    Instruments.Bell,
                    0.14f,
                    1,
                    "E5 - - C5 | A4 - C5 . | G5 - E5 - | D5 - - . | C5 - E5 A5 | F5 - - D5 | C5 - A4 C5 | B4 - - ."
                )
                .Loop(0.45f)
        );
        Write(
            "uneasy-1",
            0.45f,
            new Piece(60, "Em Em F Em Cm Em F B", rounds: 2)
                .Chords(Instruments.Strings, 0.16f, 2)
                .Drum(band.Kick(), 0.3f, "xo......")
                .Figure(Instruments.Bell, 0.07f, 5, "..2....1", fromRound: 1)
                .Loop(0.7f)
        );
        Write(
            "uneasy-2",
            0.45f,
            new Piece(76, "Cm Ab Cm Db Fm Ab Db G", rounds: 2)
                .Figure(Instruments.Bass, 0.22f, 2, "0..0..0.")
                .Chords(Instruments.Strings, 0.11f, 3)
                .Figure(band.Guitar, 0.2f, 4, "....21..", fromRound: 1)
                .Loop(0.6f)
        );
        Write(
            "pause",
            0.35f,
            new Piece(60, ThemeChords, rounds: 1)
                .Figure(Instruments.Piano, 0.25f, 3, "0-2-3---")
                .Tune(Instruments.Bell, 0.14f, 0, Theme)
                .Loop(0.5f)
        );
        Write(
            "ending",
            0.7f,
            new Piece(80, "D G A D Bm G A D", rounds: 2)
                .Chords(Instruments.Strings, 0.18f, 3)
                .Figure(Instruments.Piano, 0.25f, 3, "02343242")
                .Figure(Instruments.Bass, 0.25f, 2, "0--0", fromRound: 1)
                .Drum(band.Tom(), 0.3f, "x...o.oo", fromRound: 1)
                .Tune(
                    band.Whistle,
                    0.28f,
                    0,
                    "D5 - E5 F#5 | B5 - - G5 | E5 - C#5 E5 | D5 - - . | F#5 - B5 D6 | B5 - G5 D5 | E5 - A5 G5 | F#5 - - ."
                )
                .Tune(
                    Instruments.Horn,
                    0.3f,
                    1,
                    "D4 - E4 F#4 | B4 - - G4 | E4 - A4 C#5 | D5 - - . | D5 - C#5 B4 | B4 - D5 G5 | E5 - - C#5 | D5 - - -"
                )
                .Once(0.45f)
        );
        Write(
            "quest-completed",
            0.55f,
            new Piece(190, "G A D", rounds: 1, beats: 2)
                .Chords(band.Guitar, 0.25f, 3)
                .Tune(Instruments.Bell, 0.4f, 0, "B4 D5 | C#5 E5 | D5")
                .Once()
        );
        Write(
            "level-completed",
            0.65f,
            new Piece(132, "Bb C D", rounds: 1, beats: 3)
                .Chords(Instruments.Strings, 0.2f, 3)
                .Drum(band.Tom(), 0.4f, "x..")
                .Tune(Instruments.Horn, 0.4f, 0, "D4 F4 Bb4 | E4 G4 C5 | D5")
                .Once()
        );
    }
}
