/*
 * Builds hair, beards, hats and eyewear as separate shapes that a caller adds to a head. Pieces
 * that hug the head come from Shell, which reads the skull at each height and so follows either
 * jaw; the rest are stacks, tubes and lathes with fixed measures that must be kept in step with
 * the skull by hand. Private helpers return bare geometry, the public methods paint it, and Worn
 * then ties it to the head bone. Five heights describe an edge, from the front round to the back.
 */
using static Kestrun.Art.Section;

namespace Kestrun.Art;

public sealed partial record Visage
{
    /// <summary>
    /// The height of the topmost skull ring. Shells that close over the head end here, so it has to
    /// move if that ring does.
    /// </summary>
    private static readonly float[] Crown = Level(1.798f);

    public Shape ShortHair() =>
        Worn((Shell([1.752f, 1.7f, 1.69f, 1.635f, 1.615f], Crown, 0.014f) + Fringe()).Painted(Hair).Mottled(0.06f));

    /// <summary>What shows below a hat, or is left to a bald man.</summary>
    public Shape Nape() =>
        Worn(
            Shell([1.725f, 1.675f, 1.69f, 1.62f, 1.6f], Level(1.73f), 0.013f, bands: 1)
                .Without(face => face.Centre.Z > 0.085f)
                .Painted(Hair)
        );

    /// <summary>
    /// The shell alone would hug the skull, so a wider stack gives the hair its hang. Its front
    /// edge lies at Z 0.02 to 0.06, well behind the face at about 0.1, which keeps the features
    /// clear.
    /// </summary>
    public Shape Bob()
    {
        var fall = Stack(
            Broad,
            new(1.585f, 0.095f, 0.02f, 0.1f),
            new(1.64f, 0.11f, 0.045f, 0.122f),
            new(1.74f, 0.1f, 0.06f, 0.114f)
        );
        return Worn(
            (Shell([1.742f, 1.66f, 1.65f, 1.65f, 1.65f], Crown, 0.017f) + fall + Fringe()).Painted(Hair).Mottled(0.05f)
        );
    }

    /// <summary>
    /// ShortHair comes back already painted and bound, so only the tail passes through Worn here.
    /// The tail starts near the back of the skull, swells to 0.042 and tapers to 0.006.
    /// </summary>
    public Shape Ponytail() =>
        ShortHair()
        + Worn(
            Tube(
                    5,
                    (V(0, 1.745f, -0.1f), 0.022f),
                    (V(0, 1.735f, -0.16f), 0.042f),
                    (V(0, 1.64f, -0.18f), 0.038f),
                    (V(0, 1.53f, -0.16f), 0.006f)
                )
                .Painted(Hair)
        );

    public Shape Bun() => ShortHair() + Worn(Ball(0.052f, 6).At(0, 1.79f, -0.1f).Painted(Hair * 0.92f));

    /// <summary>
    /// The outline is given as depth and height, then thickened across the head. Its notches stay
    /// above the crown at 1.798, and the closing edge from the last point to the first runs through
    /// the skull, out of sight.
    /// </summary>
    public Shape Crest() =>
        Worn(
            Extrude(
                    0.036f,
                    (0.085f, 1.76f),
                    (0.11f, 1.85f),
                    (0.04f, 1.83f),
                    (0.02f, 1.89f),
                    (-0.03f, 1.84f),
                    (-0.08f, 1.87f),
                    (-0.095f, 1.8f),
                    (-0.15f, 1.78f),
                    (-0.1f, 1.68f)
                )
                .Painted(Hair)
        );

    /// <param name="length">How far it hangs below the chin.</param>
    public Shape Beard(float length = 0.01f)
    {
        // Behind the ears the two lines nearly meet, 1.548 against 1.55, so the beard dwindles to
        // nothing at the back.
        var jaw = Shell(Level(1.548f), [1.598f, 1.645f, 1.665f, 1.56f, 1.55f], 0.007f, bands: 2);
        // Only points under 1.56 move, so the beard lengthens from its lower rim while the cheeks
        // stay put. A length of 0.01 takes the rim down 0.01 and forward 0.003.
        return Worn(jaw.Warped(point => point.Y < 1.56f ? point + V(0, -length, length * 0.3f) : point).Painted(Hair))
            + Moustache();
    }

    public Shape Moustache() =>
        Worn(Beam(V(0, 1.629f, 0.106f), V(0.036f, 1.618f, 0.103f), 0.014f, 0.013f).BothSides().Painted(Hair));

    /// <summary>A kerchief over nose and mouth.</summary>
    public Shape Mask(Paint paint) =>
        Worn(
            Stack(
                    Outline,
                    new(1.575f, 0.075f, 0.108f, 0.062f),
                    new(1.64f, 0.093f, 0.128f, 0.086f),
                    new(1.662f, 0.093f, 0.118f, 0.094f)
                )
                .Painted(paint)
                + Polygon(V(-0.048f, 1.577f, 0.108f), V(0, 1.5f, 0.115f), V(0.048f, 1.577f, 0.108f))
                    .TwoSided()
                    .Painted(paint * 0.9f)
        );

    /// <summary>
    /// The second shell is the turned-up cuff. It stands 0.006 further out and straddles the cap's
    /// lower edge: in front it spans 1.726 to 1.757 round an edge at 1.75.
    /// </summary>
    public Shape WatchCap(Paint paint) =>
        Worn(
            Shell([1.75f, 1.745f, 1.735f, 1.715f, 1.705f], Crown, 0.02f, bands: 2).Painted(paint)
                + Shell(
                        [1.726f, 1.718f, 1.703f, 1.683f, 1.672f],
                        [1.757f, 1.75f, 1.74f, 1.722f, 1.712f],
                        0.026f,
                        bands: 1
                    )
                    .Painted(paint * 0.82f)
        );

    public Shape Headscarf(Paint paint) =>
        Worn(
            (
                Shell([1.735f, 1.72f, 1.7f, 1.665f, 1.65f], Crown, 0.013f)
                + Tube(
                    4,
                    (V(0, 1.68f, -0.1f), 0.028f),
                    (V(0.02f, 1.64f, -0.145f), 0.024f),
                    (V(0.04f, 1.56f, -0.14f), 0.003f)
                )
            ).Painted(paint)
        );

    /// <summary>
    /// The crown begins at 1.77, where the band ends, and is 0.002 wider there. The peak is tilted
    /// about its own origin before it is moved to the brow; the other order would swing it out of
    /// place.
    /// </summary>
    public Shape PeakedCap(Paint paint, Paint peak) =>
        Worn(
            Stack(Round, new(1.735f, 0.097f, 0.11f, 0.115f), new(1.77f, 0.097f, 0.11f, 0.112f)).Painted(peak)
                + Stack(
                        Round,
                        new(1.77f, 0.099f, 0.112f, 0.114f),
                        new(1.8f, 0.115f, 0.135f, 0.12f),
                        new(1.825f, 0.08f, 0.1f, 0.08f)
                    )
                    .Painted(paint)
                + Stack(Round, new(0, 0.085f, 0.08f, 0.04f), new(0.01f, 0.085f, 0.075f, 0.04f))
                    .Turned(pitch: 10)
                    .At(0, 1.738f, 0.09f)
                    .Painted(peak)
        );

    /// <summary>
    /// Hat and ribbon share one tilt and one position, and must change together. The ribbon's lower
    /// edge sinks into the slope of the brim, while its upper edge stands about 0.003 clear of the
    /// crown.
    /// </summary>
    public Shape BrimmedHat(Paint paint, Paint band) =>
        Worn(
            Lathe(10, (0.185f, 0), (0.18f, 0.01f), (0.112f, 0.03f), (0.095f, 0.11f), (0.05f, 0.125f))
                .Painted(paint)
                .Turned(pitch: -7)
                .At(0, 1.725f, 0)
                + Lathe(10, (0.117f, 0.025f), (0.11f, 0.055f)).Painted(band).Turned(pitch: -7).At(0, 1.725f, 0)
        );

    public Shape Helmet(Paint paint) =>
        Worn(Shell([1.722f, 1.712f, 1.67f, 1.65f, 1.645f], Crown, 0.03f).Painted(paint));

    public Shape Hood(Paint paint) =>
        Worn(
            Shell([1.735f, 1.57f, 1.55f, 1.55f, 1.55f], Crown, 0.026f, bands: 4).Painted(paint)
                + Stack(
                        Round,
                        new(1.5f, 0.11f, 0.04f, 0.12f),
                        new(1.72f, 0.1f, 0.02f, 0.14f),
                        new(1.8f, 0.02f, -0.08f, 0.15f)
                    )
                    .Painted(paint)
        );

    /// <summary>On the eyes, or pushed up by <paramref name="raised"/>.</summary>
    public Shape Goggles(Paint frame, Paint lens, float raised = 0)
    {
        var stand = raised > 0 ? 0.022f : 0.002f;
        var cup =
            Rod(V(0, 0, -0.01f), V(0, 0, 0.016f), 0.029f).Painted(frame)
            + Polygon(Ring(6, 0.021f, 0.018f)).Turned(pitch: 90).Painted(lens);
        // The tilt grows with the height, so 0.06 gives 15 degrees and leans the cups back with
        // the forehead. Turning comes before placing, so each cup tips about its own centre.
        return Worn(cup.Turned(pitch: -raised * 250).At(0.036f, EyeLevel + raised, 0.102f + stand).BothSides());
    }

    public Shape Spectacles() =>
        Worn(
            (
                Hoop(0.025f, 0.004f, 6, 3).Turned(pitch: 90).At(0.036f, EyeLevel, 0.113f)
                + Beam(V(0.06f, EyeLevel, 0.112f), V(0.093f, EyeLevel + 0.005f, 0.03f), 0.005f, 0.005f)
            )
                .BothSides()
                .Painted(Charcoal)
        );

    /// <summary>
    /// Runs lopsided across the brow, so it must not be mirrored. It is left unpainted for the
    /// caller to colour with the rest of the hair.
    /// </summary>
    private static Shape Fringe() =>
        Tube(
            4,
            (V(-0.06f, 1.79f, 0.06f), 0.025f),
            (V(-0.01f, 1.775f, 0.095f), 0.036f),
            (V(0.075f, 1.735f, 0.095f), 0.012f)
        );

    /// <summary>
    /// Gives one height for each point of Outline, as Shell indexes the array by those points.
    /// </summary>
    private static float[] Level(float y) => [y, y, y, y, y];
}
