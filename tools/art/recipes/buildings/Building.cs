/*
 * Assembles a house from its measurements and claddings, about an origin at the middle of its
 * plan. Write joins the detailed Shell to a recipe's extras, shades it together with the
 * furniture, and hands the result to Prop.Write beside the plainer Far version. Shell and Far
 * share OnEachSide, OnTop and ChimneyStack, which fix where parts go while a callback decides how
 * detailed they are. One Dice passes through walls, floor, corners and roof in that order, so an
 * added draw shifts the shades of whatever follows it.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>Four walls, a floor and a roof about the origin. The front faces +z.</summary>
internal sealed record Building(float Width, float Depth, Cladding Walls, Cladding? Roofing)
{
    public const float FloorHeight = 0.12f;

    /// <summary>Up to the eaves.</summary>
    public float Height { get; init; } = 3.3f;

    /// <summary>From the eaves up to the ridge.</summary>
    public float Rise { get; init; } = 2.4f;
    public bool GableToFront { get; init; }
    public Paint Trim { get; init; } = DarkTimber;
    public Paint? Shutters { get; init; }
    public Paint Floor { get; init; } = Timber;
    public Cladding Lining { get; init; } = Cladding.Plaster(Chalk.Mix(Lamp, 0.3f));
    public Opening[] Front { get; init; } = [];
    public Opening[] Back { get; init; } = [];
    public Opening[] Left { get; init; } = [];
    public Opening[] Right { get; init; } = [];

    /// <summary>Where on the plan a chimney stands, if one does.</summary>
    public Vector2? Chimney { get; init; }

    public Shape Shell()
    {
        // Seeded from the building's own figures, so a rebuild starts from the same seed, while a
        // change of width, depth or wall colour can reshuffle the shades.
        var dice = new Dice((int)(Width * 31 + Depth * 7 + Walls.Paint.R * 100));
        var stack = ChimneyStack(top =>
            Block(0.95f, 0.16f, 0.95f).At(0, top, 0).Painted(Stone)
            + Lathe(6, (0.2f, top), (0.15f, top + 0.55f)).Painted(Rust)
        );
        return
        [
            OnEachSide(wall => wall.Build(dice)),
            Flooring(dice),
            Corners(dice),
            OnTop(roof => roof.Build(dice)),
            stack,
        ];
    }

    public Shape Far() => [OnEachSide(wall => wall.Far()), OnTop(roof => roof.Far()), ChimneyStack(_ => [])];

    /// <summary>Writes the house, with its furniture as a node of its own that need not be drawn from afar.</summary>
    public void Write(Output output, string name, Shape extras, Shape furniture, Shape? farExtras = null)
    {
        var shell = Shell() + extras;
        // House and furniture are shaded as one shape, then split by face count. This relies on
        // the shell's faces coming first and on Occluded keeping their number and order; otherwise
        // faces would land in the wrong node.
        var whole = (shell + furniture).Occluded(reach: 0.9f, strength: 0.45f);
        Prop.Write(
            output,
            $"buildings/{name}",
            whole.Solids,
            new(name, new(whole.Faces.Take(shell.Faces.Count))),
            new($"{name}_Far", Far() + (farExtras ?? [])),
            new("Furniture", new(whole.Faces.Skip(shell.Faces.Count)))
        );
    }

    private Shape OnEachSide(Func<Wall, Shape> build)
    {
        // With no roof both peaks are zero and the walls end level. Otherwise one pair of walls
        // gets the whole Rise as its gable, and the subtraction leaves the other pair zero.
        var peak = Roofing == null ? 0 : Rise;
        float frontPeak = GableToFront ? peak : 0,
            sidePeak = peak - frontPeak;
        return
        [
            build(new(this, Width, frontPeak, Front)).At(0, 0, Depth / 2),
            build(new(this, Width, frontPeak, Back)).At(0, 0, Depth / 2).Turned(180),
            build(new(this, Depth, sidePeak, Right)).At(0, 0, Width / 2).Turned(90),
            build(new(this, Depth, sidePeak, Left)).At(0, 0, Width / 2).Turned(-90),
        ];
    }

    private Shape OnTop(Func<Roof, Shape> build) =>
        Roofing == null ? []
        : GableToFront ? build(new(Roofing, Depth, Width, Rise, Trim)).Turned(90).At(0, Height, 0)
        : build(new(Roofing, Width, Depth, Rise, Trim)).At(0, Height, 0);

    private Shape ChimneyStack(Func<float, Shape> cap)
    {
        // The stack starts 1 below the eaves, so that it passes through the roof slope. With the
        // default heights it runs from 2.3 up to 3.3 + 2.4 + 0.7 = 6.4, where the cap sits.
        var top = Height + Rise + 0.7f;
        return Chimney is { } at
            ? (Block(0.75f, top - Height + 1, 0.75f).At(0, Height - 1, 0).Painted(Brick * 0.9f) + cap(top))
                .Solid(Surface.Concrete)
                .At(at.X, 0, at.Y)
            : [];
    }

    private Shape Flooring(Dice dice)
    {
        var boards = Cladding.Clapboard(Floor);
        // A depth of 6 gives 12 rows, each 5.8 / 12 = 0.48 deep, inside a margin of 0.1 on each
        // side. The boards' own RowHeight plays no part.
        var rows = (int)(Depth / 0.5f);
        var floor = Bulk(Width, 1, Depth, Floor == Timber ? Surface.Wood : Surface.Concrete).At(0, FloorHeight - 1, 0);
        for (var row = 0; row < rows; row++)
            foreach (var (from, to) in boards.Pieces(0.1f - Width / 2, Width / 2 - 0.1f, row))
                floor.Add(
                    Panel(to - from, (Depth - 0.2f) / rows)
                        .Turned(pitch: -90)
                        .At((from + to) / 2, FloorHeight, (Depth - 0.2f) * ((row + 0.5f) / rows - 0.5f))
                        .Painted(boards.Shade(dice))
                );
        return floor;
    }

    /// <summary>Posts at the corners of a wooden house, and dressed stones at those of any other.</summary>
    private Shape Corners(Dice dice)
    {
        var corner =
            Walls.Surface == Surface.Wood
                ? Block(0.24f, Height, 0.24f).At(-0.06f, 0, -0.06f).Painted(Trim)
                : Shape.Many((int)(Height / 0.75f), i => Quoin(i).Painted(Weathered(Stone.Mix(Chalk, 0.3f), dice)));
        return corner.At(Width / 2, 0, Depth / 2).BothSides().BothEnds();

        static Shape Quoin(int course)
        {
            // Odd and even courses swap their long side between the two walls. Subtracting half of
            // each size keeps both outer faces 0.035 proud of the corner.
            var (width, depth) = course % 2 == 0 ? (0.62f, 0.28f) : (0.28f, 0.62f);
            return Block(width, 0.42f, depth).At(0.035f - width / 2, 0.6f + course * 0.72f, 0.035f - depth / 2);
        }
    }
}
