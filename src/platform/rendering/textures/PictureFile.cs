using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Model.Services;
using Svg.Skia;

namespace Kestrun.Platform;

/// <summary>Reads and writes picture files, whose top row comes first.</summary>
internal static class PictureFile
{
    /// <summary>Drawings are rasterised at least this large, so that icons stay sharp on a 4K screen.</summary>
    private const float LeastDrawingSize = 256;

    // Other pictures are not remembered: they decode quickly, and the maps of levels gone by would fill the memory.
    private static readonly DrawingShelf Drawings = new();

    // The size of each drawing, which a load needs at once, while its pixels may wait.
    private static readonly DecodedFiles<(int Width, int Height, float Scale)> Sizes = new();

    // The parser keeps caches of its own, and does not promise that threads may share them.
    private static readonly Lock Parsing = new();

    public static Texture Read(AssetFile file)
    {
        if (!IsDrawing(file))
        {
            // Decoded when first drawn or read: a level's maps of other floors may never be.
            var (columns, rows) = Measure(file);
            return new Texture(columns, rows, reread: () => Decode(file).Pixels)
            {
                Mipmaps = true,
                Lend = upload => Lend(file, upload),
            };
        }

        // Rasterised when first drawn or read, unless that was done ahead: many icons wait in menus never opened.
        var (width, height, scale) = Drawings.Find(file.FullPath) is { } drawing
            ? (drawing.Width, drawing.Height, drawing.Scale)
            : Sizes.Get(file.FullPath, () => Plan(file));
        return new Texture(width, height, reread: () => Drawings.Get(file.FullPath, () => Rasterize(file)).Pixels)
        {
            Mipmaps = true,
            Oversampling = scale,
            LetGo = () => Drawings.LetGo(file.FullPath),
        };
    }

    /// <summary>Lets go of the drawings that were rasterised ahead and that no picture has taken.</summary>
    public static void LetGoOfDrawingsReadAhead() => Drawings.LetGoOfAll();

    /// <summary>Rasterises drawings on another thread, so that a load finds them ready.</summary>
    public static void ReadAhead(IEnumerable<AssetFile> drawings) =>
        Task.Run(() =>
        {
            foreach (AssetFile file in drawings)
            {
                try
                {
                    Drawings.Prepare(file.FullPath, () => Rasterize(file));
                }
                catch (Exception)
                {
                    // The load that needs the drawing meets the same fault, and reports it.
                }
            }
        });

    public static void Write(Texture texture, string file)
    {
        byte[] pixels = [.. texture.Pixels];
        Flip(pixels, texture.Height);
        using SKImage image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), pixels);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.AsSpan());
    }

    private static bool IsDrawing(AssetFile file) => file.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    private static (int Width, int Height) Measure(AssetFile file)
    {
        using SKCodec codec = Open(file);
        return (codec.Info.Width, codec.Info.Height);
    }

    private static SKCodec Open(AssetFile file) =>
        SKCodec.Create(file.FullPath) ?? throw new ContentException(file.Path, "The file is not a picture.");

    private static Raster Decode(AssetFile file)
    {
        using SKCodec codec = Open(file);
        SKImageInfo layout = Layout(codec.Info.Width, codec.Info.Height);
        return Fill(layout, scale: 1, pixels =>
        {
            if (codec.GetPixels(layout, pixels) != SKCodecResult.Success)
                throw new ContentException(file.Path, "The picture is damaged.");
        });
    }

    /// <summary>
    /// Reads only the document's size: building the drawing would also shape its text, which looks up the system's
    /// fonts, and takes a poster ten times as long.
    /// </summary>
    private static (int Width, int Height, float Scale) Plan(AssetFile file)
    {
        ShimSkiaSharp.SKSize size;
        try
        {
            lock (Parsing)
                size = SvgService.Open(file.FullPath) is { } document
                    ? SvgService.GetDimensions(document, default)
                    : default;
        }
        catch (System.Xml.XmlException error)
        {
            throw NotWellFormed(file, error);
        }

        if (size.Width <= 0 || size.Height <= 0)
            throw Empty(file);
        var (layout, scale) = Plan(new SKSize(size.Width, size.Height));
        return (layout.Width, layout.Height, scale);
    }

    private static (SKImageInfo Layout, float Scale) Plan(SKSize size)
    {
        float scale = MathF.Max(1, MathF.Ceiling(LeastDrawingSize / MathF.Max(size.Width, size.Height)));
        return (Layout((int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale)), scale);
    }

    /// <summary>Decodes into memory outside the managed heap, where the pixels would linger until a full collection.</summary>
    private static void Lend(AssetFile file, PixelUpload upload)
    {
        using SKCodec codec = Open(file);
        using var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new ContentException(file.Path, "The picture is damaged.");
        Span<byte> pixels = bitmap.GetPixelSpan();
        Flip(pixels, bitmap.Height);
        upload(pixels);
    }

    private static Raster Rasterize(AssetFile file)
    {
        using var drawing = new SKSvg();
        SKPicture picture = Parse(drawing, file);
        var (layout, scale) = Plan(picture.CullRect.Size);

        using SKSurface surface = SKSurface.Create(layout.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        return Fill(layout, scale, pixels => surface.ReadPixels(layout, pixels, layout.RowBytes, 0, 0));
    }

    /// <summary>Lets the library write straight into the texture's bytes: a map is 16 MB, and each copy of it counts.</summary>
    private static Raster Fill(SKImageInfo layout, float scale, Action<nint> write)
    {
        var pixels = new byte[layout.BytesSize];
        using (var pin = new PinnedGCHandle<byte[]>(pixels))
            write(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        Flip(pixels, layout.Height);
        return new(layout.Width, layout.Height, pixels, scale);
    }

    private static SKPicture Parse(SKSvg drawing, AssetFile file)
    {
        try
        {
            lock (Parsing)
                return drawing.Load(file.FullPath) is { CullRect.IsEmpty: false } picture ? picture : throw Empty(file);
        }
        catch (System.Xml.XmlException error)
        {
            throw NotWellFormed(file, error);
        }
    }

    private static ContentException Empty(AssetFile file) => new(file.Path, "The drawing is empty or has no size.");

    private static ContentException NotWellFormed(AssetFile file, System.Xml.XmlException error) =>
        new(file.Path, error.LineNumber, $"The drawing is not well formed: {error.Message}");

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void Flip(Span<byte> pixels, int rows)
    {
        int stride = pixels.Length / rows;
        var spare = new byte[stride];
        for (int row = 0; row < rows / 2; row++)
        {
            Span<byte> upper = pixels.Slice(row * stride, stride);
            Span<byte> lower = pixels.Slice((rows - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    private sealed record Raster(int Width, int Height, byte[] Pixels, float Scale);

    /// <summary>
    /// Remembers what drawings rasterised to. Those rasterised ahead are kept until a picture has uploaded them or a
    /// host lets them go; any other lasts only while a picture still holds it, since the graphics card has its own copy.
    /// </summary>
    private sealed class DrawingShelf
    {
        private readonly DecodedFiles<Raster> kept = new();
        private readonly ConcurrentDictionary<string, (byte[] Digest, WeakReference<Raster> Raster)> given = [];

        public void Prepare(string fullPath, Func<Raster> rasterize) => kept.Get(fullPath, rasterize);

        public Raster? Find(string fullPath)
        {
            if (kept.Find(fullPath) is { } raster)
                return raster;
            return
                given.TryGetValue(fullPath, out var entry)
                && entry.Digest.SequenceEqual(DecodedFiles<Raster>.Digest(fullPath))
                && entry.Raster.TryGetTarget(out raster)
                ? raster
                : null;
        }

        public Raster Get(string fullPath, Func<Raster> rasterize)
        {
            if (Find(fullPath) is { } known)
                return known;

            Raster raster = rasterize();
            given[fullPath] = (DecodedFiles<Raster>.Digest(fullPath), new(raster));
            return raster;
        }

        public void LetGoOfAll()
        {
            foreach (string fullPath in kept.Done)
                LetGo(fullPath);
        }

        public void LetGo(string fullPath)
        {
            if (kept.Forget(fullPath) is var (digest, raster))
                given[fullPath] = (digest, new(raster));
        }
    }
}
