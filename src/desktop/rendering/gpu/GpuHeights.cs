/*
 * Uploads a terrain's square grid of heights as a texture with one float to a texel, and owns that
 * texture until Dispose. The constructor does all the uploading, so a later change to the samples
 * needs a new object.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>A terrain's heights as a texture, from which water reads its depth.</summary>
internal sealed class GpuHeights : IDisposable
{
    private readonly GL gl;

    public GpuHeights(GL gl, TerrainData terrain)
    {
        this.gl = gl;
        uint size = (uint)terrain.Resolution;
        gl.Bind(TextureSlot.Seabed, Handle = gl.GenTexture());
        // Reads size * size floats, so the samples must fill the whole square.
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.R32f,
            size,
            size,
            0,
            PixelFormat.Red,
            PixelType.Float,
            terrain.Samples
        );
        gl.Sampling(GLEnum.Linear, GLEnum.Linear, TextureWrap.Clamp);
    }

    public uint Handle { get; }

    public void Dispose() => gl.DeleteTexture(Handle);
}
