using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>Where one view is drawn before it is finished and copied out. Each keeps its own, since their sizes differ.</summary>
internal sealed class ViewCanvas(GL gl) : IDisposable
{
    private readonly Offscreen picture = new(gl);
    private readonly Offscreen multisampled = new(gl);
    private (int Samples, bool Bright) kind;

    /// <param name="bright">Keeps light beyond white, for image effects.</param>
    /// <returns>Whether it is of another kind than in the last frame, so that the driver compiles its programs anew.</returns>
    public bool Begin(int width, int height, int samples, bool bright)
    {
        InternalFormat format = bright ? InternalFormat.Rgba16f : InternalFormat.Rgba8;
        picture.Begin(width, height, format, depth: true);
        if (samples > 1)
            multisampled.Begin(width, height, format, depth: true, samples);
        else
            multisampled.Dispose();

        bool changed = kind != (samples, bright);
        kind = (samples, bright);
        return changed;
    }

    /// <summary>The picture with one sample to a pixel.</summary>
    public Offscreen Resolve(bool withDepth)
    {
        if (kind.Samples > 1)
            multisampled.CopyTo(picture.Area, withDepth);
        return picture;
    }

    public void Dispose()
    {
        picture.Dispose();
        multisampled.Dispose();
    }
}
