/*
 * Builds furniture and room fittings from primitive shapes. Make writes some of them as props of
 * their own, while the public builders also return their shapes for use inside larger ones, as the
 * laid table does with the table and the hearth with the embers. Pieces stand on y = 0 with their
 * backs towards -z. What blocks movement is given either by Solid on the visible parts or by a
 * simpler Bulk beside them.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>What stands in rooms. Each piece faces +z.</summary>
public sealed class Furniture : Recipe
{
    /// <summary>
    /// Height of the table's upper surface: the top hangs below it, the legs are shortened by the
    /// top's thickness, and LaidTable sets its things on it.
    /// </summary>
    private const float TableHeight = 0.78f;

    public override void Make(Output output)
    {
        Prop.Write(output, "props/Bed", Bed(SeaTeal));
        Prop.Write(output, "props/Piano", Piano());
        Prop.Write(output, "props/Table", Table());
        Prop.Write(output, "props/Chair", Chair());
        Prop.Write(output, "props/Shelf", Shelf());
        Prop.Write(output, "props/Bench", Bench(1.8f));
    }

    /// <summary>
    /// One bulk covers the bed up to 0.55, and the head and foot boards add their own above that.
    /// The blanket is wider than the mattress and starts below its top, so it wraps over the edges,
    /// and it stops short of the pillow.
    /// </summary>
    public static Shape Bed(Paint blanket) =>
        [
            Bulk(1.15f, 0.55f, 2.1f, Surface.Wood),
            (
                Block(1.15f, 1, 0.08f).Solid(Surface.Wood).At(0, 0, -1.02f)
                + Block(1.15f, 0.65f, 0.08f).Solid(Surface.Wood).At(0, 0, 1.02f)
                + Block(1.08f, 0.16f, 2).At(0, 0.2f, 0)
            ).Painted(DarkTimber),
            Block(1.02f, 0.16f, 1.96f).At(0, 0.35f, 0).Painted(Chalk),
            Block(1.12f, 0.27f, 1.4f, 0.05f).At(0, 0.29f, 0.27f).Painted(blanket),
            Containers.Sack(0.7f, 0.15f, 0.36f).At(0, 0.49f, -0.72f).Painted(White),
        ];

    public static Shape Table() =>
        (
            Block(1.4f, 0.07f, 0.85f).At(0, TableHeight - 0.07f, 0).Painted(Timber)
            + Block(0.08f, TableHeight - 0.07f, 0.08f).At(0.58f, 0, 0.32f).BothSides().BothEnds().Painted(DarkTimber)
        ).Solid(Surface.Wood);

    public static Shape LaidTable() =>
        Table()
        + Shape
            .Join([
                Lantern().Scaled(0.7f).Solid(Surface.Metal).At(0.35f, 0, 0.1f),
                Lathe(6, (0.08f, 0), (0.16f, 0.07f)).At(-0.25f, 0, -0.1f).Painted(Chalk),
            ])
            .At(0, TableHeight, 0);

    /// <summary>
    /// Two bulks, one up to the seat and one for the back, stand in for the thin legs and boards.
    /// The rear legs run on to 0.98 and hold the backrest.
    /// </summary>
    public static Shape Chair() =>
        [
            Block(0.46f, 0.05f, 0.46f).At(0, 0.43f, 0).Painted(Timber),
            (Block(0.05f, 0.43f, 0.05f).At(0.19f, 0, 0.19f) + Block(0.05f, 0.98f, 0.05f).At(0.19f, 0, -0.2f))
                .BothSides()
                .Painted(DarkTimber),
            Block(0.4f, 0.2f, 0.03f).At(0, 0.74f, -0.2f).Painted(Timber),
            Bulk(0.46f, 0.5f, 0.46f, Surface.Wood),
            Bulk(0.44f, 0.48f, 0.05f, Surface.Wood).At(0, 0.5f, -0.2f),
        ];

    /// <summary>
    /// The supports keep 0.15 in from each end, so the length must be well over 0.3 to hold them
    /// apart. Their tops slant back along with the tilted backrest.
    /// </summary>
    public static Shape Bench(float length) =>
        Shape
            .Join([
                (
                    Box(length, 0.06f, 0.45f).At(0, 0.45f, 0)
                    + Box(length, 0.26f, 0.05f).Turned(pitch: -10).At(0, 0.78f, -0.24f)
                ).Painted(Timber),
                Extrude(0.07f, (0.2f, 0), (0.2f, 0.42f), (-0.22f, 0.42f), (-0.28f, 0.9f), (-0.34f, 0.9f), (-0.28f, 0))
                    .At(length / 2 - 0.15f, 0, 0)
                    .BothSides()
                    .Painted(DarkTimber),
            ])
            .Solid(Surface.Wood);

    public static Shape Shelf()
    {
        var dice = new Dice(2);
        // Three wares to a shelf: i % 3 gives the column and the whole-number i / 3 the row, so
        // ware 4 stands in the middle at 0.75 + 0.55 = 1.3. Those heights are the tops of the
        // cupboard and of the lower board, and must move with them. All wares draw from one dice,
        // so an extra draw changes the later ones.
        Shape Ware(int i) =>
            (
                dice.Chance(0.5f)
                    ? Block(0.2f, dice.Between(0.2f, 0.32f), 0.2f)
                    : Lathe(5, (0.1f, 0), (0.11f, 0.16f), (0.04f, 0.3f))
            )
                .At((i % 3 - 1) * 0.38f + dice.Spread(0.06f), 0.75f + i / 3 * 0.55f, 0.04f)
                .Painted(dice.Pick(SeaTeal, Chalk, Rust, MarshOchre));
        Shape frame =
        [
            Block(0.05f, 1.9f, 0.4f).At(0.62f, 0, 0).BothSides(),
            Block(1.2f, 1.9f, 0.03f).At(0, 0, -0.18f),
            Shape.Many(2, i => Block(1.2f, 0.05f, 0.38f).At(0, 1.25f + i * 0.6f, 0)),
        ];
        return (frame.Painted(DarkTimber) + Block(1.2f, 0.75f, 0.42f).Painted(Timber) + Shape.Many(6, Ware)).Solid(
            Surface.Wood
        );
    }

    /// <summary>
    /// Only the stone is made solid. The back plate is 0.9 wide against an opening of 0.89, so its
    /// edges are hidden in the sides.
    /// </summary>
    public static Shape Hearth() =>
        [
            (
                Block(0.35f, 1.1f, 0.8f).At(0.62f, 0, 0).BothSides()
                + Extrude(1.6f, (-0.4f, 1.1f), (0.4f, 1.1f), (0.1f, 2.4f), (-0.4f, 2.4f))
            )
                .Painted(Stone)
                .Mottled(0.04f)
                .Solid(Surface.Concrete),
            // The shelf overhangs the stone no further than a lens keeps from it.
            Block(1.7f, 0.12f, 0.85f).At(0, 1.05f, 0.03f).Painted(DarkTimber),
            Block(0.9f, 1.1f, 0.1f).At(0, 0, -0.3f).Painted(Charcoal),
            Embers().Scaled(0.7f),
        ];

    /// <summary>
    /// Each flame is moved out by 0.1 before it is turned, which spreads the three round the
    /// middle; turned first, they would all stand in one place. Their tips are at 0.6, 0.48 and
    /// 0.36.
    /// </summary>
    public static Shape Embers() =>
        Rod(V(0.1f, 0.2f, 0), V(0.45f, 0.04f, 0.1f), 0.06f, 4).Around(4).Painted(DarkTimber)
        + Shape
            .Many(3, i => Lathe(4, (0.16f, 0.05f), (0, 0.6f - i * 0.12f)).At(0.1f, 0, 0).Turned(i * 120))
            .Graded(SignalRed * 1.25f, Lamp)
            .Made(Finish.Glow);

    /// <summary>
    /// Each panel is 0.3 smaller and 0.004 higher than the one below, so a border 0.15 wide shows
    /// and no two lie in one plane.
    /// </summary>
    public static Shape Rug(Paint paint) =>
        Shape.Many(3, i =>
            Panel(2.3f - i * 0.3f, 1.7f - i * 0.3f)
                .Turned(pitch: -90)
                .At(0, 0.012f + i * 0.004f, 0)
                .Painted(i == 1 ? Canvas : paint)
        );

    private static Shape Piano()
    {
        const float KeyWidth = 0.06f;
        var lacquer = Leather * 0.8f;
        // Each index is the joint between white keys i and i + 1. Skipping 2 and 6 in every seven
        // leaves the gaps of a real keyboard, 15 black keys over 22 white ones. White keys are
        // centred at i - 10.5 and black at i - 10, half a key on, which is the joint.
        var blackKeys = Enumerable.Range(0, 21).Where(i => i % 7 is not (2 or 6));
        // Only the case and the lantern are made solid. The lantern's height of 1.33 is the top of
        // the lid, 1.28 + 0.05.
        return
        [
            Extrude(
                    1.5f,
                    (-0.3f, 0),
                    (0.05f, 0),
                    (0.05f, 0.6f),
                    (0.33f, 0.64f),
                    (0.33f, 0.73f),
                    (0.08f, 0.73f),
                    (0.05f, 1.28f),
                    (-0.3f, 1.28f)
                )
                .Painted(lacquer)
                .Solid(Surface.Wood),
            Block(1.58f, 0.05f, 0.44f, 0.015f).At(0, 1.28f, -0.12f).Painted(lacquer * 1.2f),
            (
                Block(0.08f, 0.17f, 0.3f).At(0.72f, 0.64f, 0.19f)
                + Lathe(6, (0.03f, 0), (0.05f, 0.64f)).At(0.7f, 0, 0.26f)
            )
                .BothSides()
                .Painted(lacquer * 1.2f),
            Shape
                .Many(22, i => Block(KeyWidth - 0.005f, 0.025f, 0.2f).At((i - 10.5f) * KeyWidth, 0.73f, 0.22f))
                .Painted(White),
            Shape
                .Join(blackKeys.Select(i => Block(0.03f, 0.04f, 0.12f).At((i - 10) * KeyWidth, 0.735f, 0.17f)))
                .Painted(Charcoal),
            Box(0.42f, 0.28f, 0.01f).Turned(pitch: -10).At(0, 1, 0.1f).Painted(Chalk),
            Box(0.05f, 0.02f, 0.16f).At(0.08f, 0.06f, 0.1f).BothSides().Painted(Brass),
            Lantern().Scaled(0.6f).Solid(Surface.Metal).At(0.55f, 1.33f, -0.1f),
        ];
    }
}
