namespace Kestrun.Platform;

/// <summary>What one light sees, for its shadow map.</summary>
public sealed class ShadowPass
{
    /// <summary>Pixels along the map; 0 when the light casts no shadows in this frame.</summary>
    public int Size { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    public DrawQueue Casters { get; } = new();

    internal Frustum Frustum { get; private set; }

    internal void Begin(int size, in Matrix4x4 worldToClip)
    {
        (Size, WorldToClip, Frustum) = (size, worldToClip, new(worldToClip));
        Casters.Clear();
    }
}
