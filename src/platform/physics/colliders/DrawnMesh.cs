namespace Kestrun.Platform;

internal static class DrawnMesh
{
    /// <summary>The mesh that an object shows, from which a collider takes its form when it is given none.</summary>
    public static Mesh? Of(SceneObject owner) =>
        owner.Get<MeshRenderer>() is { } renderer ? renderer.Mesh ?? MeshShapes.Of(renderer.Shape) : null;
}
