namespace Kestrun.Art;

/// <summary>What a wall or a roof is faced with: rows of pieces, each a slightly different shade.</summary>
/// <param name="Lap">How far a row's lower edge stands out over the next.</param>
internal sealed record Cladding(
    Paint Paint,
    float RowHeight,
    float PieceLength,
    float Variation,
    float Lap,
    string Surface
)
{
    public static Cladding Plaster(Paint paint) => new(paint, 1.5f, 1.7f, 0, 0, Art.Surface.Concrete);

    public static Cladding Clapboard(Paint paint) => new(paint, 0.34f, 3.6f, 0.06f, 0.035f, Art.Surface.Wood);

    public static Cladding Masonry(Paint paint) => new(paint, 0.5f, 1.15f, 0.09f, 0, Art.Surface.Concrete);

    public static Cladding Tiles(Paint paint) => new(paint, 0.6f, 0.95f, 0.085f, 0.07f, Art.Surface.Concrete);

    public static Cladding Thatch(Paint paint) => new(paint, 1.05f, 0.6f, 0.06f, 0.2f, Art.Surface.Wood);

    public static Cladding Sheets(Paint paint) => new(paint, 2.2f, 0.55f, 0.12f, 0.06f, Art.Surface.Metal);

    /// <summary>Where a row is cut into pieces; odd rows are staggered.</summary>
    public IEnumerable<(float From, float To)> Pieces(float from, float to, int row)
    {
        var shift = Variation > 0 ? row % 2 * 0.5f : 0;
        var first = (int)MathF.Floor(from / PieceLength);
        float[] cuts =
        [
            from,
            .. Enumerable
                .Range(first, (int)((to - from) / PieceLength) + 2)
                .Select(i => (i + shift) * PieceLength)
                .Where(x => x > from + 0.2f && x < to - 0.2f),
            to,
        ];
        return cuts.Zip(cuts.Skip(1));
    }

    public Paint Shade(Dice dice) => Paint * (1 + dice.Spread(Variation));
}
