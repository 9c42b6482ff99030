/*
 * Builds barriers, doors and a ladder and writes them under props/, some with a second, much
 * plainer shape. The builders shape the visible parts and then name a Surface, either by adding a
 * simple Bulk or BeamBulk or by calling Solid on the parts themselves. Those dimensions are
 * written out by hand, so a change of size has to be made in both places. Irregular pieces draw
 * from one Dice per builder, which makes the order of the draws part of the result.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>Fences, walls and cover, long in x about the origin; doors and gates, which turn about a hinge at the origin.</summary>
public sealed class Barriers : Recipe
{
    /// <summary>
    /// The width of a panel. The fence, picket fence and wire fence have a post at or near their -x
    /// end and none at the other, so panels laid 3 apart close each other's ends without doubling a
    /// post.
    /// </summary>
    private const float Length = 3;

    public override void Make(Output output)
    {
        Prop.Write(
            output,
            "props/Fence",
            Fence(),
            Shape.Many(2, i => Panel(Length, 0.14f).At(0, 0.45f + i * 0.45f, 0)).TwoSided().Painted(Driftwood)
        );
        Prop.Write(output, "props/PicketFence", PicketFence());
        // The plain block tops out at -0.3 + 1.35 = 1.05, the same height as the Bulk in
        // StoneWall.
        Prop.Write(
            output,
            "props/StoneWall",
            StoneWall(),
            Block(Length, 1.35f, 0.5f).At(0, -0.3f, 0).Graded(Stone * 0.7f, Stone)
        );
        Prop.Write(output, "props/Sandbags", Sandbags(), Block(2.4f, 1, 0.5f).Painted(Canvas * 0.85f));
        Prop.Write(output, "props/RoadBlock", RoadBlock());
        Prop.Write(output, "props/WireFence", WireFence());
        Prop.Write(output, "props/ScrapWall", ScrapWall(), Block(Length, 2.6f, 0.1f).Painted(Rust.Mix(Slate, 0.5f)));
        // Both leaves are 1.38 wide because Door shifts them by 0.69, half of that. A leaf of
        // another width would not have its edge on the hinge.
        Prop.Write(output, "props/Door", Door(Boards(1.38f, 2.32f, 5, SeaTeal, 1), DeepTeal, Surface.Wood));
        Prop.Write(
            output,
            "props/SteelDoor",
            Door(Block(1.38f, 2.32f, 0.07f, 0.02f).Painted(Slate), MarshOchre, Surface.Metal)
        );
        Prop.Write(output, "props/Gate", Gate());
        Prop.Write(output, "props/Boom", Boom());
        Prop.Write(output, "props/Ladder", Ladder());
    }

    /// <summary>
    /// The posts stand at -1.45 and 0.05 and go 0.35 into the ground. The rails roll by -1.5 and
    /// 1.5, and are 0.1 longer than the panel so that the tilt leaves no gap at the ends.
    /// </summary>
    private static Shape Fence() =>
        [
            Shape
                .Many(2, i => Block(0.14f, 1.55f, 0.14f).At(i * 1.5f - 1.45f, -0.35f, 0))
                .Jittered(0.025f)
                .Painted(DarkTimber * 1.2f),
            Shape.Many(2, i =>
                Box(Length + 0.1f, 0.14f, 0.05f)
                    .Turned(roll: i * 3 - 1.5f)
                    .At(0, 0.45f + i * 0.47f, 0.09f)
                    .Painted(Driftwood * (1 + i * 0.1f))
            ),
            Bulk(Length, 1.1f, 0.2f, Surface.Wood),
        ];

    private static Shape PicketFence()
    {
        // A picket draws its roll, then its height, then its paint. Another draw in between would
        // change the pickets after it.
        var dice = new Dice(3);
        var picket = Polygon(
                V(-0.07f, -0.1f, 0),
                V(0.07f, -0.1f, 0),
                V(0.07f, 0.88f, 0),
                V(0, 1, 0),
                V(-0.07f, 0.88f, 0)
            )
            .TwoSided();
        return
        [
            Shape.Many(11, i =>
                picket
                    .Turned(roll: dice.Spread(2.5f))
                    .At((i - 5) * Length / 11, dice.Spread(0.03f), 0.035f)
                    .Painted(Weathered(Chalk * 0.95f, dice))
            ),
            (
                Shape.Many(2, i => Box(Length, 0.08f, 0.05f).At(0, 0.28f + i * 0.42f, 0))
                + Block(0.1f, 1, 0.1f).At(-1.5f, -0.1f, -0.03f)
            ).Painted(Canvas),
            Bulk(Length, 0.95f, 0.15f, Surface.Wood),
        ];
    }

    private static Shape StoneWall()
    {
        var dice = new Dice(5);
        var stone = Cladding.Masonry(Stone) with { PieceLength = 0.8f };
        // Row 0 is taller and reaches 0.4 below the ground, so its top is at 0.4; the next begins
        // at 0.38 and the last at 0.72, each overlapping the one under it by 0.02. Rows get
        // thinner upward, from 0.62 to 0.48. Undersides are dropped because they are buried, and
        // the jitter's second argument depends on row and position so that stones differ.
        Shape Course(int row) =>
            Shape.Join(
                stone
                    .Pieces(-Length / 2, Length / 2, row)
                    .Select(piece =>
                        Block(piece.To - piece.From, row == 0 ? 0.8f : 0.36f, 0.62f - row * 0.07f)
                            .Without(face => face.Normal.Y < -0.5f)
                            .At((piece.From + piece.To) / 2, row == 0 ? -0.4f : row * 0.34f + 0.04f, 0)
                            .Jittered(0.045f, row + (int)(piece.From * 9))
                            .Painted(stone.Shade(dice).Mix(Moss, dice.Between(0, 0.2f)))
                    )
            );
        return Shape.Many(3, Course) + Bulk(Length, 1.4f, 0.55f, Surface.Concrete).At(0, -0.35f, 0);
    }

    private static Shape Sandbags()
    {
        var dice = new Dice(6);
        var bag = Containers.Sack(0.86f, 0.3f, 0.55f);
        // Even rows shift by -0.15 and odd ones by 0.15, so joints do not line up. Bags are set
        // closer than their size, 0.78 for 0.86 and 0.255 for 0.3, and so look pressed together.
        Shape Course(int row) =>
            Shape.Many(3, i =>
                bag.Turned(dice.Spread(7))
                    .At((i - 1) * 0.78f + (row % 2 - 0.5f) * 0.3f, row * 0.255f - 0.03f, dice.Spread(0.03f))
                    .Painted(Weathered(Canvas * 0.95f, dice))
            );
        // The top row ends at 3 * 0.255 - 0.03 + 0.3 = 1.035, which the Bulk's 1.03 follows;
        // change both if the rows change.
        return Shape.Many(4, Course) + Bulk(2.5f, 1.03f, 0.55f, Surface.Dirt);
    }

    /// <summary>
    /// The outline is depth by height, extruded along x. Solid is called before the stripes are
    /// added, so it covers the concrete alone. The stripes are slanted by shifting x with height,
    /// and sit at 0.145 because the face behind their lower edge is about 0.139 out.
    /// </summary>
    private static Shape RoadBlock() =>
        Extrude(
                2.4f,
                (-0.38f, 0),
                (0.38f, 0),
                (0.38f, 0.18f),
                (0.15f, 0.45f),
                (0.12f, 1),
                (-0.12f, 1),
                (-0.15f, 0.45f),
                (-0.38f, 0.18f)
            )
            .Painted(Stone * 1.1f)
            .Solid(Surface.Concrete)
        + Shape
            .Many(6, i =>
                Panel(0.36f, 0.26f)
                    .Warped(p => p with { X = p.X + p.Y * 0.6f })
                    .At((i - 2.5f) * 0.36f, 0.78f, 0.145f)
                    .Painted(i % 2 == 0 ? SignalRed : Chalk)
            )
            .BothEnds();

    /// <summary>
    /// The first and last of the seven level wires are thicker, which i % 6 picks out, and they lie
    /// 0.005 in front of the upright ones. The Bulk starts at -0.5 and ends at 3, the tip of the
    /// bent post.
    /// </summary>
    private static Shape WireFence()
    {
        const float Height = 2.6f;
        var strand = Panel(0.025f, Height).TwoSided();
        return
        [
            Tube(4, 0.06f, V(-1.5f, -0.5f, 0), V(-1.5f, Height, 0), V(-1.5f, Height + 0.4f, 0.3f)).Painted(Iron),
            Shape.Many(11, i => strand.At((i - 4.5f) * 0.25f - 0.12f, Height / 2, 0)).Painted(Steel),
            Shape
                .Many(7, i => Panel(Length, i % 6 == 0 ? 0.07f : 0.025f).TwoSided().At(0, 0.05f + i * 0.42f, 0.005f))
                .Painted(Steel),
            Line(V(-1.5f, Height + 0.38f, 0.28f), V(1.5f, Height + 0.38f, 0.28f), 0.08f).Painted(Iron),
            Bulk(Length, 3.5f, 0.15f, Surface.Metal).At(0, -0.5f, 0),
        ];
    }

    private static Shape ScrapWall()
    {
        var dice = new Dice(12);
        // Sheets are 0.8 wide but 0.75 apart, so they overlap; every other one is set back by its
        // own thickness to keep the overlaps from cutting into each other. The draws go height,
        // roll, paint.
        Shape Sheet(int i) =>
            Block(0.8f, dice.Between(2.8f, 3.3f), 0.05f)
                .Turned(roll: dice.Spread(3))
                .At((i - 1.5f) * 0.75f, -0.4f, i % 2 * 0.05f)
                .Graded(Rust * 0.7f, dice.Pick(Rust, Slate, Steel, SeaTeal * 0.9f));
        // The prop slopes from the upper rail down to the ground behind. Its two end points are
        // repeated in the BeamBulk below and must match.
        var rails =
            Shape.Many(2, i => Box(Length, 0.14f, 0.1f).At(0, 0.7f + i * 1.2f, -0.08f))
            + Beam(V(0, 1.9f, -0.1f), V(0, -0.2f, -1), 0.12f, 0.12f);
        return Shape.Many(4, Sheet)
            + rails.Painted(DarkTimber)
            + Bulk(Length, 3, 0.2f, Surface.Metal).At(0, -0.4f, 0)
            + BeamBulk(V(0, 1.9f, -0.1f), V(0, -0.2f, -1), 0.12f, 0.12f, Surface.Wood);
    }

    /// <summary>
    /// The leaf arrives centred on x, and the final shift brings its edge to the hinge, with the
    /// handle 1.23 away from it. Only the leaf is solid, not the bands or the handle.
    /// </summary>
    private static Shape Door(Shape leaf, Paint bands, string surface) =>
        Shape
            .Join([
                leaf.Solid(surface),
                Shape.Many(2, i => Box(1.3f, 0.14f, 0.09f).At(0, 0.4f + i * 1.5f, 0)).Painted(bands),
                Box(0.05f, 0.2f, 0.18f).At(0.54f, 1.05f, 0).Painted(Brass),
            ])
            .At(0.69f, 0, 0);

    /// <summary>
    /// Built centred, then moved by half its length as the last step so that it swings about its
    /// end. Here the whole gate is solid, brace included.
    /// </summary>
    private static Shape Gate() =>
        Shape
            .Join([
                Shape.Many(4, i => Box(Length, 0.11f, 0.05f).At(0, 0.25f + i * 0.3f, 0)).Painted(Timber),
                (
                    Block(0.12f, 1.25f, 0.1f).At(1.44f, 0.08f, 0).BothSides()
                    + Beam(V(-1.4f, 1.15f, 0.04f), V(1.4f, 0.25f, 0.04f), 0.05f, 0.11f)
                ).Painted(Timber * 0.8f),
            ])
            .Solid(Surface.Wood)
            .At(Length / 2, 0, 0);

    /// <summary>A road barrier's arm, which lifts by rolling about its origin.</summary>
    private static Shape Boom() =>
        (
            Shape.Many(7, i => Box(1, 0.16f, 0.12f).At(i + 0.5f, 0, 0).Painted(i % 2 == 0 ? SignalRed : Chalk))
            + Box(0.7f, 0.4f, 0.24f, 0.03f).At(-0.35f, 0, 0).Painted(Iron)
        ).Solid(Surface.Metal);

    /// <summary>Climbs 5 m, with its rails going on above that. It is climbed from +z.</summary>
    private static Shape Ladder() =>
        Block(0.07f, 5.8f, 0.09f).At(0.33f, 0, 0).BothSides().Painted(Timber * 0.85f)
        + Shape
            .Many(16, i =>
                Box(0.62f, 0.05f, 0.05f).Without(face => Math.Abs(face.Normal.X) > 0.5f).At(0, 0.3f + i * 0.31f, 0)
            )
            .Painted(Timber * 1.1f)
        + Bulk(0.73f, 5, 0.09f, Surface.Wood);
}
