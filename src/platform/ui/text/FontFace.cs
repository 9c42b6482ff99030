using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>
/// One weight of the interface font, with the system's other fonts behind it for the characters
/// that it lacks. Metrics are unhinted and in ems, so a layout is the same at every scale.
/// </summary>
internal sealed class FontFace
{
    public const float LineHeight = 1.25f;

    /// <summary>From a line's top to its baseline; puts capitals in the middle of the line.</summary>
    public const float Baseline = 0.98f;

    private const float MeasuringSize = 256;

    private static readonly string[] Families = ["DejaVu Sans", "Segoe UI", "Helvetica Neue"];
    private static readonly FontFace Regular = new(SKFontStyleWeight.Normal);
    private static readonly FontFace Bold = new(SKFontStyleWeight.Bold);

    private readonly Dictionary<int, Letter> letters = [];
    private readonly SKFontStyle style;
    private readonly SKTypeface typeface;

    private FontFace(SKFontStyleWeight weight)
    {
        style = new SKFontStyle(weight, SKFontStyleWidth.SemiCondensed, SKFontStyleSlant.Upright);
        typeface = Families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(match => match is not null)
            ?? SKTypeface.Default;
    }

    public Letter this[int codePoint]
    {
        get
        {
            if (!letters.TryGetValue(codePoint, out var letter))
                letters[codePoint] = letter = Find(codePoint);
            return letter;
        }
    }

    public static FontFace Of(TextLook look) => look.bold ? Bold : Regular;

    public float Width(ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes())
            width += this[rune.Value].Advance;
        return width;
    }

    /// <summary>A character that no font has becomes the main font's "missing" box.</summary>
    private Letter Find(int codePoint)
    {
        var letter = Measure(typeface, codePoint);
        if (letter.Glyph != 0)
            return letter;

        var other = SKFontManager.Default.MatchCharacter(typeface.FamilyName, style, [], codePoint);
        return other is null ? letter : Measure(other, codePoint);
    }

    private static Letter Measure(SKTypeface typeface, int codePoint)
    {
        using var font = Letter.UnhintedFont(typeface, MeasuringSize);
        var glyph = font.GetGlyph(codePoint);
        return new Letter(typeface, glyph, font.MeasureText([glyph]) / MeasuringSize);
    }
}
