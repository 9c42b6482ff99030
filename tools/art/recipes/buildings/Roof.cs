/*
 * Builds a pitched roof from two level slabs, each drawn with the ridge at z = 0, then tilted
 * about that line and lifted to the ridge. Build covers both slabs with rows of separate pieces
 * and caps the joint with a rod; Far uses one plain block for each side. The two detailed sides
 * draw from the Dice one after the other, so they differ in shade and edge.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>A pitched roof whose ridge runs along x, over walls whose tops are at y = 0.</summary>
internal sealed record Roof(Cladding Cover, float Length, float Span, float Rise, Paint Trim)
{
    private const float Eaves = 0.55f;
    private const float Thickness = 0.14f;

    /// <summary>
    /// A rise of 2.4 over a span of 6 gives atan(2.4 / 3), about 38.7 degrees.
    /// </summary>
    private float Pitch => float.RadiansToDegrees(MathF.Atan2(Rise, Span / 2));

    private float Width => Length + 2 * Eaves;

    /// <summary>From the ridge down to the eaves.</summary>
    private float Fall => float.Hypot(Rise, Span / 2) + Eaves * 1.2f;

    public Shape Build(Dice dice) =>
        [
            Tilted(Side(dice)) + Tilted(Side(dice)).Turned(180),
            Rod(V(-Width / 2 - 0.08f, 0, 0), V(Width / 2 + 0.08f, 0, 0), 0.13f + Cover.Lap * 0.6f)
                .Solid(Cover.Surface)
                .At(0, Rise + Thickness + 0.05f, 0)
                .Painted(Cover.Paint * 0.8f),
        ];

    public Shape Far() =>
        Tilted(Block(Width, Thickness + 0.1f, Fall).At(0, 0, Fall / 2)).BothEnds().Painted(Cover.Paint * 0.94f);

    private Shape Tilted(Shape side) => side.Turned(pitch: Pitch).At(0, Rise, 0);

    /// <summary>One side, lying level, with the ridge at z = 0.</summary>
    private Shape Side(Dice dice)
    {
        Shape side =
        [
            // Solid out to the bargeboards, down to their feet, up to the covering's top and out to its lowest row.
            Bulk(Width + 0.1f, Thickness + Cover.Lap + 0.1f, Fall + 0.12f, Cover.Surface)
                .At(0, -0.06f, Fall / 2 + 0.02f),
            Block(Width - 0.04f, Thickness - 0.02f, Fall - 0.04f)
                .At(0, 0, Fall / 2)
                .Without(face => face.Normal.Y > 0.5f)
                .Divided(4)
                .Painted(Timber * 0.8f),
            Box(0.09f, 0.24f + Cover.Lap, Fall + 0.1f)
                .At(Width / 2, 0.08f + Cover.Lap / 2, Fall / 2 - 0.04f)
                .BothSides()
                .Painted(Trim),
        ];
        // Rounding up and then dividing Fall evenly means that no row is spaced wider than
        // RowHeight. A fall of 4.5 with rows of 0.6 gives 8 rows of about 0.56.
        var rows = (int)MathF.Ceiling(Fall / Cover.RowHeight);
        for (var row = 0; row < rows; row++)
            foreach (var (from, to) in Cover.Pieces(-Width / 2, Width / 2, row))
                side.Add(
                    Tile(from, to, Fall * row / rows - 0.08f, Fall * (row + 1) / rows + dice.Between(0, 0.07f), dice)
                );
        return side;
    }

    private Shape Tile(float from, float to, float upper, float lower, Dice dice)
    {
        var paint = Cover.Shade(dice).Mix(Moss, dice.Chance(0.07f) ? 0.22f : 0);
        // The lower edge is raised by Lap and the upper one is not, so the next row's top tucks in
        // beneath it.
        Vector3 left = V(from, Thickness + Cover.Lap, lower),
            right = left with { X = to };
        var top = Polygon(V(from, Thickness, upper), left, right, V(to, Thickness, upper));
        // The lip runs 0.03 below the base level, so it still has some height when Lap is 0.
        var edge = Polygon(left, left with { Y = Thickness - 0.03f }, right with { Y = Thickness - 0.03f }, right);
        return top.Graded(paint * 0.92f, paint * 1.04f) + edge.Painted(paint * 0.72f);
    }
}
