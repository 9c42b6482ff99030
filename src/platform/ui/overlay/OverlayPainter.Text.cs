/*
 * Lays a text out in a box as one quad per visible glyph. Text fits and places the block, Lines
 * walks a pen over it once for each of shadow, outline and fill, and Glyph passes the atlas's
 * coverage to Add. Matrix and Clip must be set first. Quads keep their order, so the fill comes
 * last and lies on top.
 */
namespace Kestrun.Platform;

internal sealed partial class OverlayPainter
{
    /// <summary>Glyphs come in steps of this many pixels, so a zooming text cannot flood the atlas.</summary>
    private const float SizeStep = 0.25f;

    /// <summary>Pen positions within a pixel. Large text is evenly spaced without them.</summary>
    private const float PenSteps = 3;
    private const float LargeText = 40;

    public GlyphAtlas Atlas { get; } = new();

    public void Text(Rect box, string text, TextLook look, Color color, Color tint)
    {
        var pixelsPerUnit = Matrix.Y.Length();
        if (text.Length == 0 || look.size <= 0 || pixelsPerUnit <= 0 || box.Width <= 0)
            return;

        var block = TextLines.Measure(text, look, box.Width);
        // A block 200 wide in a box of 100 gives 0.5, so size 18 is set at 9. A text of line ends
        // only is 0 wide; the division then gives infinity and Min keeps 1.
        var shrink = MathF.Min(1, box.Width / block.X);
        var top = box.Y + (box.Height - block.Y * shrink) * look.Gravity.Y;
        var run = new TextRun(text, look, look.size * shrink, box.Width, pixelsPerUnit);
        var corner = new Vector2(box.X, top);

        // Outline and shadow fade with the text itself.
        var fade = tint with { A = tint.A * Math.Clamp(color.A, 0, 1) };
        if (look.shadow != Vector2.Zero)
            Lines(run, corner + look.shadow, look.outline, look.shadowColor * fade);
        if (look.outline > 0)
            Lines(run, corner, look.outline, look.outlineColor * fade);
        Lines(run, corner, 0, color * tint);
    }

    private void Lines(in TextRun run, Vector2 corner, float outline, Color color)
    {
        var face = FontFace.Of(run.Look);
        var pen = corner + new Vector2(0, FontFace.Baseline * run.Size);
        // Breaks by the look's full size, not the shrunk one, so the lines are those that Measure
        // counted.
        foreach (var line in new TextLines(run.Text, run.Look, run.Width))
        {
            pen.X = corner.X + (run.Width - face.Width(line) * run.Size) * run.Look.Gravity.X;
            foreach (var rune in line.EnumerateRunes())
            {
                var letter = face[rune.Value];
                Glyph(letter, pen, run, outline, color);
                pen.X += letter.Advance * run.Size;
            }
            pen.Y += FontFace.LineHeight * run.Size;
        }
    }

    private void Glyph(Letter letter, Vector2 pen, in TextRun run, float outline, Color color)
    {
        var size = InSteps(run.Size * run.PixelsPerUnit);
        // Glyph boxes are already in pixels, so the scale is divided out and the turn stays.
        var toScreen = Matrix * (1 / run.PixelsPerUnit);
        var at = Vector2.Transform(pen, Matrix);
        float shift = 0;

        // Upright text lies on the pixel grid, one texel to a pixel.
        if (Matrix.M12 == 0 && Matrix.M21 == 0)
        {
            var steps = size < LargeText ? PenSteps : 1;
            // For small text a pen at 10.4 gives step 31: the glyph goes to pixel 10 with shift
            // 1/3. The shift is taken from the floored position, so it is 0, 1/3 or 2/3 and atlas
            // entries can be reused.
            var step = MathF.Round(at.X * steps);
            at = new Vector2(MathF.Floor(step / steps), MathF.Round(at.Y));
            shift = (step - at.X * steps) / steps;
        }

        toScreen.Translation = at;
        var glyph = Atlas.Get(letter, size, InSteps(outline * run.PixelsPerUnit), shift);
        Add(glyph.Box, toScreen, glyph.Source, color, picture: null, isGlyph: true);
    }

    private static float InSteps(float pixels) => MathF.Round(pixels / SizeStep) * SizeStep;

    private readonly record struct TextRun(string Text, TextLook Look, float Size, float Width, float PixelsPerUnit);
}
