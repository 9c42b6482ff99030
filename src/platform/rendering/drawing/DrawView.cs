namespace Kestrun.Platform;

/// <summary>Everything that one camera sees in one frame, culled, batched and in order.</summary>
public sealed class DrawView
{
    public Vector3 Eye { get; internal set; }

    public Matrix4x4 WorldToClip { get; internal set; }

    public Matrix4x4 ViewToClip { get; internal set; }

    /// <summary>0..1 of the screen or the target, from the bottom left.</summary>
    public Rect Viewport { get; internal set; }

    public CameraTarget? Target { get; internal set; }

    public Color Background { get; internal set; }

    public Air Air { get; internal set; }

    public Finish Finish { get; internal set; }

    /// <summary>Nearest first. When <see cref="SpotShadow"/> is in use, it belongs to the first.</summary>
    public List<LocalLight> Lamps { get; } = [];

    public ShadowPass SunShadow { get; } = new();

    public ShadowPass SpotShadow { get; } = new();

    /// <summary>Solid things from near to far, then decals, the sky, water, and see-through things from far to near.</summary>
    public DrawQueue Queue { get; } = new();

    /// <summary>Four corners for each particle and each stretch of a line.</summary>
    public List<QuadVertex> Quads { get; } = [];
}
