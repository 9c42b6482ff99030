/*
 * Adds short forms of common OpenGL calls, which act on the context's current state and keep none
 * of their own. Bind makes a slot's unit active and puts a texture there; Sampling and Wrapping
 * then set parameters of the 2D texture bound to the active unit, so they must come after it.
 * ReadPicture likewise reads the framebuffer that is bound for reading.
 */
using Silk.NET.OpenGL;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

internal static class GlExtensions
{
    public static void Bind(this GL gl, TextureSlot slot, uint texture)
    {
        // The slot's number is the offset from unit 0, so Seabed, entry 4, goes to unit 4, which
        // is also the number that ShaderFiles gives its sampler.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Says how the bound texture is read.</summary>
    public static void Sampling(this GL gl, GLEnum minify, GLEnum magnify, TextureWrap wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.Wrapping(wrap);
    }

    public static void Wrapping(this GL gl, TextureWrap wrap)
    {
        int mode = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, mode);
    }

    /// <summary>The bound framebuffer as an opaque picture.</summary>
    public static Texture ReadPicture(this GL gl, int width, int height)
    {
        var picture = new Texture(width, height);
        // The span must hold width * height * 4 bytes. OpenGL delivers the bottom row first.
        gl.ReadPixels(
            0,
            0,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels.AsSpan()
        );
        // Alpha is the fourth byte of each pixel, at 3, 7, 11 and so on.
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>
    /// Width and height must not be negative, since the casts would turn them into huge numbers.
    /// </summary>
    public static void Viewport(this GL gl, PixelArea area) =>
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
}
