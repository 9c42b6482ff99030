/*
 * Builds the church from two Buildings: a nave, and a roofless tower copied from it with other
 * measurements. The tower's shell, with spire and clock, goes into the nave's Write as extras, so
 * both come out as one model with the pews as its furniture. A plainer tower is passed in the same
 * way for the far version. The spire, clock and buttresses are placed by figures that must agree
 * with the sizes set in Make.
 */
using static Kestrun.Art.Furniture;
using static Kestrun.Art.Joinery;
using static Kestrun.Art.Opening;

namespace Kestrun.Art;

/// <summary>The church, entered through its tower, which stands before the nave.</summary>
public sealed class Church : Recipe
{
    private const float TowerHeight = 13.5f;
    /// <summary>
    /// Half the tower's depth is 2.35, so its back wall stands at z = 7.95, just inside the nave's
    /// front at z = 8.
    /// </summary>
    private const float TowerZ = 10.3f;

    public override void Make(Output output)
    {
        var stone = Cladding.Masonry(Stone.Mix(Chalk, 0.55f)) with
        {
            RowHeight = 0.7f,
            PieceLength = 1.5f,
            Variation = 0.06f,
        };
        Opening[] lancets = [.. new[] { -5f, 0, 5 }.Select(x => Window(x, 1.9f, 1.1f, 2.7f))];
        Building nave = new(9, 16, stone, Cladding.Tiles(Slate) with { RowHeight = 0.8f, PieceLength = 1.4f })
        {
            GableToFront = true,
            Height = 5.6f,
            Rise = 4.2f,
            Trim = Stone,
            Floor = Stone,
            Lining = Cladding.Plaster(Chalk) with { PieceLength = 2.6f, RowHeight = 2.4f },
            Front = [Door(0, 2.2f, 3.2f)],
            Back = [Window(0, 2.4f, 1.8f, 3)],
            Left = lancets,
            Right = lancets,
        };
        // The sill at 10.3 clears the nave's ridge, which is at 5.6 + 4.2 = 9.8, so the opening
        // facing the nave is not hidden by its roof.
        var belfry = Window(0, 10.3f, 1.2f, 2.1f);
        // The nave's door is repeated in both the front and the back of the tower, which opens a
        // straight way through it. Whatever is not named here, such as stone, floor and lining,
        // carries over from the nave.
        var tower = nave with
        {
            Width = 5,
            Depth = 4.7f,
            Height = TowerHeight,
            Roofing = null,
            Front = [.. nave.Front, belfry],
            Back = [.. nave.Front, belfry],
            Left = [belfry],
            Right = [belfry],
        };
        nave.Write(
            output,
            "Church",
            (tower.Shell() + Spire() + Clock()).At(0, 0.005f, TowerZ) + Buttresses(),
            Pews(),
            (tower.Far() + Spire() + Clock()).At(0, 0, TowerZ)
        );
    }

    /// <summary>
    /// The cross starts 8.1 above the tower, 0.4 below the spire's tip at 8.5, so that its foot is
    /// buried in the point.
    /// </summary>
    private static Shape Spire() =>
        [
            Block(5.5f, 0.35f, 5.2f).At(0, TowerHeight, 0).Painted(Stone),
            Lathe(4, (4.1f, 0.35f), (2.6f, 1.7f), (1.3f, 4.8f), (0, 8.5f))
                .At(0, TowerHeight, 0)
                .Graded(SeaTeal * 0.85f, PaleTeal),
            (Block(0.1f, 1.8f, 0.1f) + Box(0.9f, 0.1f, 0.1f).At(0, 1.3f, 0))
                .At(0, TowerHeight + 8.1f, 0)
                .Painted(Brass),
        ];

    /// <summary>
    /// Each hand is raised before it is turned, so it swings about the middle of the dial. The
    /// final z of 2.35 is half the tower's depth and puts the dial on its front wall.
    /// </summary>
    private static Shape Clock() =>
        Shape
            .Join([
                Rod(V(0, 0, 0), V(0, 0, 0.12f), 0.95f, 10).Painted(Navy),
                (
                    Panel(0.1f, 0.75f).At(0, 0.33f, 0).Turned(roll: -10)
                    + Panel(0.12f, 0.55f).At(0, 0.22f, 0).Turned(roll: 140)
                )
                    .At(0, 0, 0.15f)
                    .Painted(Brass),
            ])
            .Solid(Surface.Metal)
            .At(0, 7.6f, 2.35f);

    /// <summary>
    /// Two pairs between the lancets and one pair at each end of the nave, flush with its front and back: set back a hand's
    /// breadth from the corner, an end one left a notch there that held whoever slid along it.
    /// </summary>
    private static Shape Buttresses() =>
        Shape
            .Many(4, i =>
                Extrude(0.7f, (0, -1), (1.1f, -1), (1.1f, 2), (0.6f, 2.7f), (0.6f, 3.9f), (0, 4.8f))
                    .Solid(Surface.Concrete)
                    .Turned(90)
                    .At(4.5f, 0, (i - 1.5f) * 5.1f)
            )
            .BothSides()
            .Painted(Stone.Mix(Chalk, 0.3f));

    /// <summary>
    /// Benches 2.4 long at x = 2.3 on either side begin at 1.1, leaving an aisle 2.2 wide for the
    /// strip of 1.5.
    /// </summary>
    private static Shape Pews() =>
        Shape
            .Join([
                Shape.Many(4, i => Bench(2.4f).Turned(180).At(2.3f, 0, i * 2.1f - 2)).BothSides(),
                Block(1.5f, 0.015f, 13).At(0, 0, 1.2f).Painted(SignalRed * 0.75f),
                Block(2.2f, 1, 0.9f, 0.04f).Solid(Surface.Concrete).At(0, 0, -6.4f).Painted(Chalk),
                Block(0.9f, 0.6f, 0.94f).At(0, 0.42f, -6.4f).Painted(SeaTeal),
                Lantern().At(0.8f, 1, -6.4f).BothSides(),
            ])
            .At(0, Building.FloorHeight, 0);
}
