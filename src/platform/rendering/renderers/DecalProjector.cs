namespace Kestrun.Platform;

/// <summary>Throws its material's picture along its forward axis onto the solid surfaces inside a box.</summary>
public sealed class DecalProjector : Renderer
{
    /// <summary>Half the picture's width, in metres.</summary>
    [Setting]
    public float Size { get; set; } = 0.5f;

    /// <summary>Metres that the box reaches ahead of the projector and behind it.</summary>
    [Setting]
    public float Depth { get; set; } = 0.3f;

    /// <summary>Objects on these layers take no mark.</summary>
    [Setting]
    public LayerMask IgnoredLayers { get; set; }

    public override Bounds Bounds => new Bounds(-Vector3.One, Vector3.One).Transformed(BoxToWorld);

    private Matrix4x4 BoxToWorld =>
        Matrix4x4.CreateScale(Size, Size, Depth)
        * Matrix4x4.CreateFromQuaternion(Transform.Rotation)
        * Matrix4x4.CreateTranslation(Transform.Position);

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        if ((passes & Passes.Camera) != 0 && Matrix4x4.Invert(BoxToWorld, out Matrix4x4 worldToBox))
            view.AddDecal(new(MaterialAt(0), worldToBox, Transform.Forward, Bounds, IgnoredLayers));
    }
}
