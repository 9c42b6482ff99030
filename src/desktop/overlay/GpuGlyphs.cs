/*
 * Keeps a one-channel texture in step with the pixels of a GlyphAtlas. The constructor sends the
 * whole atlas; each Bind then takes the rows changed since the last time and sends only those.
 * Glyphs added after a Bind reach the card with the next one, so the overlay must be built before
 * its glyphs are bound and drawn.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>The graphics card's copy of the glyph atlas; new rows are sent when it is bound.</summary>
internal sealed class GpuGlyphs : IDisposable
{
    private const int Size = GlyphAtlas.Size;

    private readonly GL gl;
    private readonly GlyphAtlas atlas;
    private readonly uint handle;

    public GpuGlyphs(GL gl, GlyphAtlas atlas)
    {
        (this.gl, this.atlas) = (gl, atlas);
        gl.Bind(TextureSlot.MainTexture, handle = gl.GenTexture());
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.R8,
            Size,
            Size,
            0,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            atlas.Pixels
        );
        gl.Sampling(GLEnum.Linear, GLEnum.Linear, TextureWrap.Clamp);
    }

    public void Bind(TextureSlot slot)
    {
        // Must come before the upload, which writes to whatever texture is bound.
        gl.Bind(slot, handle);
        // Rows go at full width: first 100 and count 20 replace rows 100 to 119, read from pixel
        // 100 * Size onwards. A count of zero sends nothing.
        if (atlas.TakeChangedRows() is (var first, > 0 and var count))
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                0,
                first,
                Size,
                (uint)count,
                PixelFormat.Red,
                PixelType.UnsignedByte,
                atlas.Pixels[(first * Size)..]
            );
    }

    public void Dispose() => gl.DeleteTexture(handle);
}
