namespace Kestrun.Platform;

/// <summary>A picture from a PNG, JPEG or SVG file, or one painted at run time. Its origin is the bottom left.</summary>
public class Texture : Asset, IFileAsset<Texture>
{
    private const int BytesPerPixel = 4;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        (Width, Height, Pixels) = (width, height, pixels);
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
    public byte[] Pixels { get; }

    /// <summary>Applies to <see cref="Sample"/> and the HUD; a material has a wrap mode of its own.</summary>
    public TextureWrap Wrap { get; set; }

    /// <summary>Whether smaller copies are kept for distant drawing. Off for pictures that change often.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Rises with each change, so that copies on the graphics card know they are stale.</summary>
    public int Version { get; private set; }

    public static Texture Read(AssetFile file) => PictureFile.Read(file);

    public static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    public void MarkChanged() => Version++;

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
