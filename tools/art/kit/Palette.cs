/*
 * Holds the fixed colours as opaque sRGB paints, each read once from its 0xRRGGBB number. The
 * fields are read-only and Paint is a value, so shading or mixing an entry gives a new colour and
 * leaves the palette as it was.
 */
namespace Kestrun.Art;

/// <summary>The island's colours. Everything is painted with these, shaded or mixed, so that it all belongs together.</summary>
public static class Palette
{
    /// <summary>
    /// The bytes 0x2F, 0x7F and 0x86 are 47, 127 and 134, giving about 0.18, 0.50 and 0.53.
    /// </summary>
    public static readonly Paint SeaTeal = Paint.Hex(0x2F7F86);
    public static readonly Paint DeepTeal = Paint.Hex(0x1F4E5A);
    public static readonly Paint PaleTeal = Paint.Hex(0x86B5AE);
    public static readonly Paint Navy = Paint.Hex(0x2C3D55);

    public static readonly Paint MarshOchre = Paint.Hex(0xC29B48);
    public static readonly Paint Straw = Paint.Hex(0xD9BF78);
    public static readonly Paint Sand = Paint.Hex(0xDCC99C);
    public static readonly Paint Earth = Paint.Hex(0x8C6F4B);
    public static readonly Paint Mud = Paint.Hex(0x57493A);

    public static readonly Paint PineGreen = Paint.Hex(0x2F5D46);
    public static readonly Paint Moss = Paint.Hex(0x5F7F3F);
    public static readonly Paint Grass = Paint.Hex(0x83994A);
    public static readonly Paint Olive = Paint.Hex(0x666B42);

    public static readonly Paint Chalk = Paint.Hex(0xECE4D0);
    public static readonly Paint Canvas = Paint.Hex(0xC9BB98);
    public static readonly Paint Stone = Paint.Hex(0x9A968B);
    public static readonly Paint Slate = Paint.Hex(0x56626E);
    /// <summary>
    /// Very dark but not black: scaling multiplies, so a true black would stay black however much
    /// it was lightened.
    /// </summary>
    public static readonly Paint Charcoal = Paint.Hex(0x2B2D33);

    public static readonly Paint Rust = Paint.Hex(0xA8502F);
    public static readonly Paint Brick = Paint.Hex(0xB9694A);
    public static readonly Paint SignalRed = Paint.Hex(0xC8402F);
    /// <summary>
    /// Red is already full, so a factor above 1 raises only green and blue and pales the colour.
    /// </summary>
    public static readonly Paint Lamp = Paint.Hex(0xFFC66E);

    public static readonly Paint Timber = Paint.Hex(0xA37B4F);
    public static readonly Paint DarkTimber = Paint.Hex(0x5E4430);
    public static readonly Paint Driftwood = Paint.Hex(0x9A8C76);
    public static readonly Paint Leather = Paint.Hex(0x744A2E);

    public static readonly Paint Steel = Paint.Hex(0x98A1A8);
    public static readonly Paint Iron = Paint.Hex(0x454B53);
    public static readonly Paint Brass = Paint.Hex(0xC9A04A);
    public static readonly Paint Pane = Paint.Hex(0x7FA9B5);
    public static readonly Paint White = Paint.Hex(0xFFFFFF);
}
