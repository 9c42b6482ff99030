namespace Kestrun.Platform;

/// <summary>Collides as a mesh's triangles, which casts hit from the front only. Later edits to the mesh do not change it.</summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? prepared;

    /// <summary>Left out, it is the mesh that its object shows.</summary>
    [Setting]
    public Mesh? Mesh
    {
        get;
        set
        {
            prepared = null;
            Change(ref field, value);
        }
    }

    /// <summary>Collides as the mesh's convex wrapping. A trigger and a collider of a rigid body always do.</summary>
    [Setting]
    public bool Convex
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Geometry? Shape(Geometry? previous)
    {
        if (prepared is null && (Mesh ?? DrawnMesh.Of(Object)) is { } mesh)
            (prepared, previous) = (World.Get<PhysicsWorld>().Prepare(mesh), null);
        if (prepared is not { Facets.Length: > 0 })
            return null;

        if (Convex || IsTrigger || Body is not null)
        {
            var hull = previous as HullGeometry ?? new HullGeometry(prepared);
            hull.Set(Transform.Matrix, Transform.Rotation, Transform.Scale);
            return hull;
        }

        var surface = previous as MeshGeometry ?? new MeshGeometry(prepared);
        surface.Set(Transform.Matrix);
        return surface;
    }
}
