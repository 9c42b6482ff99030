using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>Turns pictures, frames and texts into quads. Boxes count from the top left.</summary>
internal sealed partial class OverlayPainter
{
    /// <summary>The share of a frame's picture, from each edge, that is its border.</summary>
    private const float BorderShare = 0.25f;

    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    private readonly List<OverlayQuad> quads = [];

    public ReadOnlySpan<OverlayQuad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>From the boxes' units to pixels.</summary>
    public Matrix3x2 Matrix { get; set; }

    public OverlayClip Clip { get; set; }

    public void Clear() => quads.Clear();

    /// <summary>Stretches a picture over a box; no picture gives plain colour.</summary>
    public void Picture(Rect box, Texture? picture, Color color) => Picture(box, picture, WholePicture, color);

    public void Picture(Rect box, Texture? picture, Rect source, Color color) =>
        Add(box, Matrix, source, color, picture, isGlyph: false);

    /// <summary>Stretches a picture's middle and keeps its border at the given thickness.</summary>
    public void Frame(Rect box, Texture? picture, float border, Color color)
    {
        if (border <= 0 || picture is null)
        {
            Picture(box, picture, color);
            return;
        }

        var inner = box.Inset(Vector2.Min(new Vector2(border), box.Size / 2));
        ReadOnlySpan<Vector2> edges = [box.Position, inner.Position, inner.End, box.End];
        ReadOnlySpan<float> cuts = [0, BorderShare, 1 - BorderShare, 1];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            Picture(
                Rects.Between(new(edges[column].X, edges[row].Y), new(edges[column + 1].X, edges[row + 1].Y)),
                picture,
                Rects.Between(new(cuts[column], cuts[row]), new(cuts[column + 1], cuts[row + 1])),
                color
            );
        }
    }

    private void Add(Rect box, Matrix3x2 matrix, Rect source, Color color, Texture? picture, bool isGlyph)
    {
        if (color.A <= 0 || !box.HasArea || !box.Through(matrix).Intersection(Clip.Area).HasArea)
            return;

        var corner = Vector2.Transform(box.Position, matrix);
        var (across, down) = (matrix.X * box.Width, matrix.Y * box.Height);
        quads.Add(new OverlayQuad(corner, across, down, source, color, picture, isGlyph, Clip));
    }
}
