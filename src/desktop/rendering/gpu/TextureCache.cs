using Silk.NET.OpenGL;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

/// <summary>The textures on the graphics card, shared by the scene and the overlay.</summary>
public sealed class TextureCache(GL gl) : IDisposable
{
    internal GpuCache<Texture, GpuTexture> Copies { get; } = new(texture => new(gl, texture));

    /// <summary>Binds a texture to a unit, uploading it first when it is new or has changed.</summary>
    public void Bind(Texture texture, int unit = 0) => Copies[texture].Bind((TextureSlot)unit, texture.Wrap);

    public void Dispose() => Copies.Dispose();
}
