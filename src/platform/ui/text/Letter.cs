using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>A character's glyph in the font that has it. The advance is in ems.</summary>
internal sealed class Letter(SKTypeface typeface, ushort glyph, float advance)
{
    public ushort Glyph => glyph;
    public float Advance => advance;

    public static SKFont UnhintedFont(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    /// <summary>Its shape around the pen's position; null for a glyph that is only a picture.</summary>
    public SKPath? Shape(float size)
    {
        using var font = UnhintedFont(typeface, size);
        return font.GetGlyphPath(glyph);
    }
}
