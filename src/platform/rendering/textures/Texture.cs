namespace Kestrun.Platform;

/// <summary>Takes a picture's pixels, which last only for the call.</summary>
public delegate void PixelUpload(ReadOnlySpan<byte> pixels);

/// <summary>A picture from a PNG, JPEG or SVG file, or one painted at run time. Its origin is the bottom left.</summary>
public class Texture : Asset, IFileAsset<Texture>
{
    private const int BytesPerPixel = 4;

    private byte[]? pixels;
    private bool isUploaded;
    private bool isReadHere;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        (Width, Height, this.pixels) = (width, height, pixels);
    }

    /// <summary>A picture whose pixels are decoded when they are first asked for.</summary>
    internal Texture(int width, int height, Func<byte[]> reread)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Reread) = (width, height, reread);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The size that its file gives it. A drawing has more pixels than that, to stay sharp when enlarged.</summary>
    public Vector2 NaturalSize => new Vector2(Width, Height) / Oversampling;

    internal float Oversampling { get; init; } = 1;

    /// <summary>
    /// sRGB bytes with straight alpha, bottom row first. Call <see cref="MarkChanged"/> after writing. Those that
    /// came from a file are shared, and only to be read.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is not null)
                return pixels;

            // Something here reads what only the graphics card had kept, so it keeps a copy from now on.
            isReadHere = isUploaded;
            return pixels = Reread!();
        }
    }

    /// <summary>Decodes the picture's file again, for one that may let go of its pixels once they are uploaded.</summary>
    internal Func<byte[]>? Reread { private get; init; }

    /// <summary>Decodes the file into memory of its own for an upload, and frees that memory afterwards.</summary>
    internal Action<PixelUpload>? Lend { private get; init; }

    /// <summary>Tells where the pixels came from that the graphics card has them now.</summary>
    internal Action? LetGo { private get; init; }

    /// <summary>Applies to <see cref="Sample"/> and the HUD; a material has a wrap mode of its own.</summary>
    public TextureWrap Wrap { get; set; }

    /// <summary>Whether smaller copies are kept for distant drawing. Off for pictures that change often.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Rises with each change, so that copies on the graphics card know they are stale.</summary>
    public int Version { get; private set; }

    public static Texture Read(AssetFile file) => PictureFile.Read(file);

    /// <summary>Lets go of the drawings that were rasterised ahead of any load and that no picture has taken since.</summary>
    public static void LetGoOfDrawingsReadAhead() => PictureFile.LetGoOfDrawingsReadAhead();

    public static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Hands the pixels to a copy on the graphics card. A picture from a file then lets go of its own copy, which
    /// would be the largest thing in memory, and decodes its file again if they are asked for; after that, it keeps
    /// them. One that holds none decodes them for the upload alone, outside the managed heap.
    /// </summary>
    public void UploadPixels(PixelUpload upload)
    {
        if (pixels is not null)
            upload(pixels);
        else if (Lend is not null)
            Lend(upload);
        else
            upload(Reread!());

        if (Reread is null || isReadHere)
            return;
        (pixels, isUploaded) = (null, true);
        LetGo?.Invoke();
    }

    public Color GetPixel(int x, int y)
    {
        ReadOnlySpan<byte> pixel = PixelAt(x, y);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Span<byte> pixel = PixelAt(x, y);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        MarkChanged();

        static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
    }

    /// <summary>The colour at a texture coordinate, blended between the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        float x = u * Width - 0.5f;
        float y = v * Height - 0.5f;
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        return Color.Mix(Row(bottom), Row(bottom + 1), y - bottom);

        Color Row(int row) => Color.Mix(GetPixel(left, row), GetPixel(left + 1, row), x - left);
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public void Save(string file) => PictureFile.Write(this, file);

    private Span<byte> PixelAt(int x, int y) =>
        Pixels.AsSpan((Wrapped(y, Height) * Width + Wrapped(x, Width)) * BytesPerPixel, BytesPerPixel);

    private int Wrapped(int index, int count) =>
        Wrap == TextureWrap.Repeat ? (index % count + count) % count : Math.Clamp(index, 0, count - 1);
}
