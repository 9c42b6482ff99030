/*
 * Writes four tunes for instruments within the game's world, all closed with Once where the fight
 * pieces use Loop. The jig is scored twice, for piano alone and for a band, from the same chords
 * and melody. In the band pieces round 0 is accompaniment only, and the melody then passes from
 * one instrument to another.
 */
namespace Kestrun.Art;

/// <summary>What the islanders play: the car radio's records, and the inn's piano.</summary>
public sealed class RadioMusic() : SoundRecipe("music")
{
    /// <summary>
    /// Used by both "piano" and "radio-jig". Each of the tune's eight groups has six entries
    /// against beats: 2, three to a beat, and the accompaniment patterns are six characters long to
    /// match.
    /// </summary>
    private const string JigChords = "G C G D G C D G";
    private const string Jig =
        "G4 B4 D5 G5 - D5 | E5 - G5 E5 - C5 | D5 B4 G4 B4 - D5 | A4 - - A4 B4 C5 | B4 D5 G5 B5 - G5 | E5 G5 E5 C5 - E5 | D5 - F#5 A5 - F#5 | G5 - - G4 - .";

    protected override void Compose()
    {
        var band = new Instruments(Synth);
        Write(
            "piano",
            0.65f,
            new Piece(112, JigChords, rounds: 2, beats: 2)
                .Figure(Instruments.Piano, 0.35f, 2, "0..2..")
                .Chords(Instruments.Piano, 0.15f, 3, "..x..x")
                .Tune(Instruments.Piano, 0.4f, 0, Jig)
                .Tune(Instruments.Piano, 0.4f, 1, Jig)
                .Once(0.15f)
        );
        Write(
            "radio-jig",
            0.55f,
            new Piece(116, JigChords, rounds: 5, beats: 2)
                .Figure(Instruments.Bass, 0.3f, 2, "0-.2-.")
                .Chords(band.Guitar, 0.16f, 3, "x.xx.x")
                .Drum(band.Tom(), 0.3f, "x.oo.o", fromRound: 1)
                .Tune(Instruments.Accordion, 0.35f, 1, Jig)
                .Tune(band.Whistle, 0.3f, 2, Jig)
                .Tune(Instruments.Accordion, 0.3f, 4, Jig)
                .Tune(band.Whistle, 0.25f, 4, Jig)
                .Once(0.15f)
        );
        const string Waltz = "A4 - C5 | F5 - E5 | D5 - Bb4 | C5 - - | D5 F5 A5 | G5 - F5 | E5 - G5 | F5 - -";
        Write(
            "radio-waltz",
            0.55f,
            new Piece(138, "F F Bb F Dm Bb C F", rounds: 4, beats: 3)
                .Figure(Instruments.Bass, 0.3f, 2, "0..")
                .Chords(Instruments.Accordion, 0.1f, 3, ".xx")
                .Tune(Instruments.Accordion, 0.35f, 1, Waltz)
                .Tune(Instruments.Piano, 0.4f, 2, Waltz)
                .Tune(band.Whistle, 0.3f, 3, Waltz)
                .Once(0.2f)
        );
        Write(
            "radio-road",
            0.55f,
            new Piece(124, "A A D A E D A E", rounds: 3)
                .Figure(Instruments.Bass, 0.35f, 1, "0-1-2-1-")
                .Chords(band.Guitar, 0.2f, 3, "x.xx.xx.")
                .Drum(band.Kick(), 0.5f, "x...xo..")
                .Drum(band.Snare(), 0.35f, "..x...x.")
                .Drum(band.Shaker(), 0.12f, "xoxoxoxo")
                .Tune(
                    Instruments.Piano,
                    0.35f,
                    1,
                    "E5 - C#5 E5 | F#5 E5 - . | D5 - F#5 A5 | E5 - - . | G#5 - E5 B4 | A4 D5 F#5 D5 | C#5 - A4 - | B4 - - ."
                )
                .Tune(
                    Instruments.Horn,
                    0.28f,
                    2,
                    "A4 - - E4 | A4 C#5 - . | D5 - A4 F#4 | E4 - - . | E4 G#4 B4 E5 | D5 - A4 - | C#5 B4 A4 - | B4 - - ."
                )
                .Once(0.15f)
        );
    }
}
