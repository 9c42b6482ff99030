namespace Kestrun.Platform;

public sealed class BoxCollider : Collider
{
    /// <summary>In its object's space. A box that fits itself to a mesh is shifted by it.</summary>
    [Setting]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Left at zero, the box fits its object's mesh, or is a unit cube when there is none.</summary>
    [Setting]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Geometry Shape(Geometry? previous)
    {
        var local =
            Size != Vector3.Zero
                ? Bounds.Around(default, Size)
                : DrawnMesh.Of(Object)?.Bounds ?? Bounds.Around(default, Vector3.One);
        var box = previous as BoxGeometry ?? new BoxGeometry();
        box.Set(
            Vector3.Transform(local.Center + Center, Transform.Matrix),
            Transform.Rotation,
            local.Size * Transform.Scale
        );
        return box;
    }
}
