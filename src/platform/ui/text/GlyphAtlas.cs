using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>
/// The coverage of every glyph in use, each drawn at the very size it has on the screen and
/// packed on shelves. One byte a pixel, the top row first.
/// </summary>
public sealed class GlyphAtlas
{
    public const int Size = 2048;

    private const int Gap = 1;

    private readonly Dictionary<(Letter, float Size, float Grow, float Shift), Glyph> glyphs = [];
    private readonly byte[] pixels = new byte[Size * Size];
    private int shelfTop;
    private int shelfBottom;
    private int shelfUsed;
    private int firstChangedRow = Size;

    /// <summary>Its box in pixels from the pen, y down, and its place in the atlas.</summary>
    internal readonly record struct Glyph(Rect Box, Rect Source);

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>A glyph found no room since the atlas was last cleared.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The rows written since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (firstChangedRow, Math.Max(0, Math.Min(Size, shelfBottom + Gap) - firstChangedRow));
        firstChangedRow = Size;
        return rows;
    }

    /// <param name="grow">Pixels added all round, for an outline.</param>
    /// <param name="shift">How far the pen stands right of a pixel's edge.</param>
    internal Glyph Get(Letter letter, float size, float grow, float shift)
    {
        var key = (letter, size, grow, shift);
        if (!glyphs.TryGetValue(key, out var glyph))
            glyphs[key] = glyph = Add(letter, size, grow, shift);
        return glyph;
    }

    internal void Clear()
    {
        glyphs.Clear();
        Array.Clear(pixels);
        shelfTop = shelfBottom = shelfUsed = firstChangedRow = 0;
        IsFull = false;
    }

    private Glyph Add(Letter letter, float size, float grow, float shift)
    {
        using var shape = letter.Shape(size);
        if (shape is null || shape.IsEmpty)
            return default;

        var bounds = SKRect.Inflate(shape.Bounds, grow, grow);
        bounds.Offset(shift, 0);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        if (!TryPlace(box.Width, box.Height, out var x, out var y))
        {
            IsFull = true;
            return default;
        }

        using var bitmap = Draw(shape, box, grow, shift);
        for (var row = 0; row < box.Height; row++)
        {
            var coverage = bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, box.Width);
            coverage.CopyTo(pixels.AsSpan((y + row) * Size + x));
        }
        firstChangedRow = Math.Min(firstChangedRow, y);

        const float Texel = 1f / Size;
        return new Glyph(
            new Rect(box.Left, box.Top, box.Width, box.Height),
            new Rect(x * Texel, y * Texel, box.Width * Texel, box.Height * Texel)
        );
    }

    private static SKBitmap Draw(SKPath shape, SKRectI box, float grow, float shift)
    {
        var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = grow > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * grow,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(shift - box.Left, -box.Top);
        canvas.DrawPath(shape, paint);
        return bitmap;
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = shelfUsed + width <= Size ? (shelfUsed, shelfTop) : (0, shelfBottom + Gap);
        if (x + width > Size || y + height > Size)
            return false;

        shelfTop = y;
        shelfUsed = x + width + Gap;
        shelfBottom = Math.Max(shelfBottom, y + height);
        return true;
    }
}
