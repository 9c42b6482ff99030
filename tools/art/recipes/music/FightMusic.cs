/*
 * Writes the three looped battle pieces on a common rhythm section. Driving takes a new Piece,
 * adds bass, strings and drums and returns it, so each caller goes on chaining its own layers
 * before Loop. All three build over rounds 0 to 2: rhythm first, then toms and a second
 * accompaniment, then the tune.
 */
namespace Kestrun.Art;

public sealed class FightMusic() : SoundRecipe("music")
{
    protected override void Compose()
    {
        var band = new Instruments(Synth);

        // Only the bass line and tom pattern differ between callers, so a change to any other
        // layer here is heard in all three pieces. The drum patterns are 16 characters long, and
        // so are the tom patterns passed in.
        Piece Driving(Piece piece, string bassLine, string toms) =>
            piece
                .Figure(Instruments.Bass, 0.35f, 2, bassLine)
                .Chords(Instruments.Strings, 0.12f, 3)
                .Drum(band.Kick(), 0.55f, "x..x..x.x.....o.")
                .Drum(band.Snare(), 0.35f, "....x.......x..o")
                .Drum(band.Shaker(), 0.12f, "xoxoxoxoxoxoxoxo")
                .Drum(band.Tom(), 0.35f, toms, fromRound: 1);

        Write(
            "fight-1",
            0.6f,
            Driving(new Piece(132, "Dm Dm Bb C Dm F Gm A", rounds: 3), "00300302", "........o.o.xoxo")
                .Figure(band.Guitar, 0.22f, 3, "3.32.34.3.32.1.2", fromRound: 1)
                .Tune(
                    Instruments.Horn,
                    0.3f,
                    2,
                    "D4 - E4 F4 | A4 - - G4 | F4 - D4 F4 | E4 - - . | D4 - F4 A4 | C5 - - A4 | Bb4 - G4 Bb4 | A4 - - ."
                )
                .Loop(0.15f)
        );
        Write(
            "fight-2",
            0.6f,
            Driving(new Piece(144, "Em Em C D Em G Am B", rounds: 3), "0.00.030", "x.....x...x.o.o.")
                .Chords(Instruments.Horn, 0.12f, 3, "x..x..x.", fromRound: 1)
                .Tune(
                    band.Whistle,
                    0.22f,
                    2,
                    "E5 G5 B5 - | A5 G5 E5 - | G5 - E5 C5 | D5 - F#5 A5 | B5 - G5 E5 | D6 - B5 G5 | A5 - C6 A5 | B5 - - ."
                )
                .Loop(0.15f)
        );
        Write(
            "boss",
            0.7f,
            Driving(new Piece(152, "Cm Db Cm Db Fm Db Ab G", rounds: 3), "0003000300030203", "x.ox.ox.x.oxoxoo")
                .Chords(Instruments.Horn, 0.16f, 2, "x--x--x-")
                .Figure(Instruments.Bell, 0.1f, 4, "3.2.1.2.", fromRound: 1)
                .Tune(
                    Instruments.Horn,
                    0.32f,
                    2,
                    "G4 - - Eb4 | Ab4 - - F4 | G4 - C5 - | Db5 - - . | C5 - Ab4 F4 | Ab4 - Db5 - | Eb5 - C5 Ab4 | B4 - - -"
                )
                .Loop(0.25f)
        );
    }
}
