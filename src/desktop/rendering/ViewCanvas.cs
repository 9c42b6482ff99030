using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>Where one view is drawn before it is finished and copied out. Each keeps its own, since their sizes differ.</summary>
internal sealed class ViewCanvas(GL gl) : IDisposable
{
    private readonly Offscreen picture = new(gl);
    private readonly Offscreen multisampled = new(gl);
    private bool isMultisampled;

    /// <param name="bright">Keeps light beyond white, for image effects.</param>
    public void Begin(int width, int height, int samples, bool bright)
    {
        InternalFormat format = bright ? InternalFormat.Rgba16f : InternalFormat.Rgba8;
        picture.Begin(width, height, format, depth: true);
        isMultisampled = samples > 1;
        if (isMultisampled)
            multisampled.Begin(width, height, format, depth: true, samples);
        else
            multisampled.Dispose();
    }

    /// <summary>The picture with one sample to a pixel.</summary>
    public Offscreen Resolve(bool withDepth)
    {
        if (isMultisampled)
            multisampled.CopyTo(picture.Area, withDepth);
        return picture;
    }

    public void Dispose()
    {
        picture.Dispose();
        multisampled.Dispose();
    }
}
