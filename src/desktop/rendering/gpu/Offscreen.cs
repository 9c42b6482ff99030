/*
 * Owns a framebuffer with its colour and depth textures, and reuses them from frame to frame.
 * Begin compares the wanted shape with the present one; if they differ it disposes of the old
 * storage and allocates anew, and in either case it binds the framebuffer and sets the viewport.
 * CopyTo then copies the picture elsewhere. Dispose resets all state to its defaults, so a later
 * Begin can start again.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>Something to draw into off screen. It keeps its storage for as long as the same shape is asked for.</summary>
internal sealed unsafe class Offscreen(GL gl) : IDisposable
{
    private const InternalFormat DepthFormat = InternalFormat.DepthComponent24;

    /// <summary>
    /// The default has width 0, which Begin never asks for, so the first Begin always allocates.
    /// </summary>
    private (int Width, int Height, InternalFormat? Color, bool Depth, int Samples) shape;

    public PixelArea Area { get; private set; }

    /// <summary>
    /// Zero when there is no colour. The name changes whenever storage is made anew, so read it
    /// after Begin.
    /// </summary>
    public uint ColorTexture { get; private set; }

    public uint DepthTexture { get; private set; }

    /// <summary>Makes it the thing being drawn into. Without a colour format it is a shadow map.</summary>
    /// <returns>Whether its storage is new, and so holds nothing yet.</returns>
    public bool Begin(int width, int height, InternalFormat? color, bool depth = false, int samples = 1)
    {
        // A texture without size cannot be drawn into, so a minimized window, for example, gets 1
        // by 1.
        var wanted = (Math.Max(1, width), Math.Max(1, height), color, depth, samples);
        bool fresh = shape != wanted;
        if (fresh)
        {
            Dispose();
            shape = wanted;
            Allocate();
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Area.Framebuffer);
        gl.Viewport(Area);
        return fresh;
    }

    /// <summary>
    /// Leaves the target bound for drawing and this one for reading. Depth, and a multisampled
    /// source, can only be copied to an area of the same size.
    /// </summary>
    public void CopyTo(PixelArea target, bool withDepth = false)
    {
        bool sameSize = (target.Width, target.Height) == (Area.Width, Area.Height);
        // The nearest filter copies pixel for pixel, and OpenGL accepts no other for depth; the
        // linear one smooths a change of size.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Area.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            Area.Width,
            Area.Height,
            target.X,
            target.Y,
            target.X + target.Width,
            target.Y + target.Height,
            ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0),
            sameSize ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear
        );
    }

    public void Dispose()
    {
        // Names that are 0 are ignored, so this also works before the first Begin and when called
        // twice.
        gl.DeleteFramebuffer(Area.Framebuffer);
        gl.DeleteTexture(ColorTexture);
        gl.DeleteTexture(DepthTexture);
        (shape, Area, ColorTexture, DepthTexture) = (default, default, 0, 0);
    }

    private void Allocate()
    {
        Area = new(gl.GenFramebuffer(), 0, 0, shape.Width, shape.Height);
        // Attach works on the bound framebuffer, so this comes first.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Area.Framebuffer);
        if (shape.Color is { } format)
            ColorTexture = Attach(FramebufferAttachment.ColorAttachment0, format, PixelFormat.Rgba, GLEnum.Linear);
        if (shape.Depth)
            DepthTexture = Attach(
                FramebufferAttachment.DepthAttachment,
                DepthFormat,
                PixelFormat.DepthComponent,
                shape.Color is null ? GLEnum.Linear : GLEnum.Nearest
            );
        // The rest is for a shadow map, which must be asked for with depth and a single sample:
        // the compare mode goes to the 2D texture that Attach has just left bound.
        if (shape.Color is not null)
            return;

        // Sampling now yields the result of a depth comparison, and the linear filter chosen above
        // blends neighbouring results into softer edges.
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)GLEnum.CompareRefToTexture
        );
        // Without a colour attachment the framebuffer counts as complete only if nothing is to be
        // drawn to or read from one.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format, PixelFormat channels, GLEnum filter)
    {
        uint texture = gl.GenTexture();
        (uint width, uint height) = ((uint)shape.Width, (uint)shape.Height);
        // Replaces what is bound to unit 0, the MainTexture slot, so bind that texture after
        // Begin.
        gl.ActiveTexture(TextureUnit.Texture0);
        if (shape.Samples > 1)
        {
            // Multisampled textures have no filter or wrapping to set.
            gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
            gl.TexImage2DMultisample(
                TextureTarget.Texture2DMultisample,
                (uint)shape.Samples,
                format,
                width,
                height,
                true
            );
        }
        else
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, width, height, 0, channels, PixelType.Float, null);
            gl.Sampling(filter, filter, TextureWrap.Clamp);
        }

        gl.FramebufferTexture(FramebufferTarget.Framebuffer, attachment, texture, 0);
        return texture;
    }
}
