using SkiaSharp;
using Svg.Skia;

namespace Kestrun.Platform;

/// <summary>Reads and writes picture files, whose top row comes first.</summary>
internal static class PictureFile
{
    /// <summary>Drawings are rasterised at least this large, so that icons stay sharp on a 4K screen.</summary>
    private const float LeastDrawingSize = 256;

    private static readonly DecodedFiles<Raster> Rasters = new();

    public static Texture Read(AssetFile file)
    {
        var (width, height, pixels, scale) = Rasters.Get(file.FullPath, () => ReadRaster(file));
        return new Texture(width, height, pixels) { Mipmaps = true, Oversampling = scale };
    }

    public static void Write(Texture texture, string file)
    {
        using SKImage image = SKImage.FromPixelCopy(
            Layout(texture.Width, texture.Height),
            Flipped(texture.Pixels, texture.Height)
        );
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.AsSpan());
    }

    private static Raster ReadRaster(AssetFile file)
    {
        float scale = 1;
        using SKBitmap bitmap = file.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            ? Rasterize(file, out scale)
            : Decode(file);
        return new(bitmap.Width, bitmap.Height, Flipped(bitmap.GetPixelSpan(), bitmap.Height), scale);
    }

    private static SKBitmap Decode(AssetFile file)
    {
        using SKCodec codec = SKCodec.Create(file.FullPath)
            ?? throw new ContentException(file.Path, "The file is not a picture.");
        var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        throw new ContentException(file.Path, "The picture is damaged.");
    }

    private static SKBitmap Rasterize(AssetFile file, out float scale)
    {
        using var drawing = new SKSvg();
        SKPicture picture = Parse(drawing, file);
        SKSize size = picture.CullRect.Size;
        scale = MathF.Max(1, MathF.Ceiling(LeastDrawingSize / MathF.Max(size.Width, size.Height)));
        SKImageInfo layout = Layout((int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale));

        using SKSurface surface = SKSurface.Create(layout.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        var bitmap = new SKBitmap(layout);
        surface.ReadPixels(layout, bitmap.GetPixels(), layout.RowBytes, 0, 0);
        return bitmap;
    }

    private static SKPicture Parse(SKSvg drawing, AssetFile file)
    {
        try
        {
            return drawing.Load(file.FullPath) is { CullRect.IsEmpty: false } picture
                ? picture
                : throw new ContentException(file.Path, "The drawing is empty or has no size.");
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentException(file.Path, error.LineNumber, $"The drawing is not well formed: {error.Message}");
        }
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static byte[] Flipped(ReadOnlySpan<byte> pixels, int rows)
    {
        var flipped = new byte[pixels.Length];
        int stride = pixels.Length / rows;
        for (int row = 0; row < rows; row++)
            pixels.Slice(row * stride, stride).CopyTo(flipped.AsSpan((rows - 1 - row) * stride));
        return flipped;
    }

    private sealed record Raster(int Width, int Height, byte[] Pixels, float Scale);
}
