namespace Kestrun.Platform;

/// <summary>A place on the walkable mesh. It is good until the mesh next changes.</summary>
internal readonly record struct MeshPoint(Patch Patch, Vector3 Position)
{
    public Vector2 InPlan => Position.InPlan();
}
