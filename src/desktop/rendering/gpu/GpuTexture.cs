/*
 * Mirrors a texture on the graphics card and can also offer it as a target to draw into. Bind
 * compares versions and uploads the pixels when they differ, then adjusts the wrapping. AsTarget
 * makes a framebuffer on first use and returns the same one afterwards. Both rest on one texture
 * handle, which lives until Dispose.
 */
using Silk.NET.OpenGL;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

/// <summary>The graphics card's copy of a texture, brought up to date when it is bound.</summary>
internal sealed class GpuTexture(GL gl, Texture texture) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private int? version;
    private TextureWrap wrap;
    /// <summary>
    /// Zero until AsTarget is first called; OpenGL never hands out 0 as a name and ignores its
    /// deletion.
    /// </summary>
    private uint framebuffer;

    public void Bind(TextureSlot slot, TextureWrap wanted)
    {
        gl.Bind(slot, handle);
        if (version != texture.Version)
            Upload();
        // Wrapping is stored with the texture, so it is set only when it changes. Upload has
        // already applied the old value.
        if (wrap != wanted)
            gl.Wrapping(wrap = wanted);
    }

    /// <summary>The whole texture, for a camera to draw into.</summary>
    public PixelArea AsTarget()
    {
        if (framebuffer == 0)
        {
            // Binding uploads if needed, so that the texture has storage before it is attached.
            Bind(TextureSlot.MainTexture, wrap);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer = gl.GenFramebuffer());
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, handle, 0);
        }

        return new(framebuffer, 0, 0, texture.Width, texture.Height);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(handle);
    }

    private void Upload()
    {
        version = texture.Version;
        texture.UploadPixels(pixels =>
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                (uint)texture.Width,
                (uint)texture.Height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            )
        );
        // The mipmap filter needs the smaller levels, which are made below from the pixels just
        // uploaded; without them the texture would be incomplete.
        gl.Sampling(texture.Mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear, GLEnum.Linear, wrap);
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
