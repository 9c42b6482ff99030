/*
 * Keeps colours in sRGB while they are scaled and mixed, each time giving a new paint; ToLinear
 * converts them for glTF's vertex colours.
 */
namespace Kestrun.Art;

/// <summary>A colour as a painter picks it (sRGB, 0 to 1).</summary>
public readonly record struct Paint(float R, float G, float B, float A = 1)
{
    /// <summary>From 0xRRGGBB.</summary>
    public static Paint Hex(int rgb) => new((rgb >> 16) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Darker below 1, lighter above.</summary>
    public static Paint operator *(Paint paint, float light) =>
        new(Math.Min(1, paint.R * light), Math.Min(1, paint.G * light), Math.Min(1, paint.B * light), paint.A);

    /// <summary>
    /// Alpha is blended as well, so pass a colour of equal alpha to preserve it. Amounts outside 0
    /// to 1 are clamped.
    /// </summary>
    public Paint Mix(Paint other, float amount)
    {
        var mixed = Vector4.Lerp(new(R, G, B, A), new(other.R, other.G, other.B, other.A), Math.Clamp(amount, 0, 1));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public Vector4 ToLinear() => new(Linear(R), Linear(G), Linear(B), A);

    /// <summary>
    /// The sRGB decoding curve, straight near black: 0.5 becomes about 0.21.
    /// </summary>
    private static float Linear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
