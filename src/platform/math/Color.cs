/*
 * Holds four float channels and does arithmetic on them one by one, alpha included. Mix is built
 * from the operators, and TryParse from FromHex, which divides each byte by 255. Nothing here
 * converts out of sRGB, so blends and ToVector work on the values as stored.
 */
using System.Globalization;

namespace Kestrun.Platform;

/// <summary>A colour as an artist picks it (sRGB) with straight alpha. Channels are not clamped.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>
    /// The weights add up to 1, so a grey gives its own level; alpha plays no part.
    /// </summary>
    public readonly float Brightness => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    /// <summary>Interpolates with the factor clamped to 0..1.</summary>
    public static Color Mix(Color from, Color to, float factor) => from + (to - from) * Scalar.Clamp01(factor);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromHex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        // The length is tested because parsing alone would accept fewer digits. Null fails the
        // pattern, and on failure color stays all zeros, alpha too.
        if (
            text is not ['#', .. var digits]
            || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
        )
            return false;

        // "#ff800040" shifts down to 0xff8000 for the colour and leaves 0x40 for alpha: 64 / 255,
        // about 0.25.
        color = digits.Length == 6 ? FromHex(bits) : FromHex(bits >> 8) with { A = (bits & 255) / 255f };
        return true;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
