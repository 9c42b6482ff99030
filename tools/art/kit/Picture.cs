/*
 * Asks the paint function for each pixel, row by row from the top, and encodes the answers as a
 * PNG with their sRGB values unconverted.
 */
using SkiaSharp;

namespace Kestrun.Art;

/// <summary>An image painted pixel by pixel; x and y count from the top left.</summary>
public sealed class Picture(int width, int height, Func<int, int, Paint> paint)
{
    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < width * height; i++)
        {
            // In a picture 4 wide, i = 6 is x 2, y 1, and its four bytes start at 24.
            var (r, g, b, a) = paint(i % width, i / width);
            ReadOnlySpan<byte> pixel = [ToByte(r), ToByte(g), ToByte(b), ToByte(a)];
            pixel.CopyTo(pixels[(i * 4)..]);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
