using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>Feeds the walkable mesh with the colliders that stand still.</summary>
internal sealed class WalkableScenery(WalkableMesh mesh)
{
    private readonly Dictionary<Collider, Entry> known = [];
    private readonly List<Vector3> corners = [];

    /// <summary>What a collider gave the mesh: nothing when it is not scenery.</summary>
    private readonly record struct Entry(Matrix4x4 Pose, TilePiece[] Pieces);

    public void Update(LayerMask layers)
    {
        foreach (var (collider, entry) in known)
        {
            if (!IsSolid(collider, layers))
            {
                mesh.Remove(entry.Pieces);
                known.Remove(collider);
            }
            else if (entry.Pieces.Length > 0 && collider.Transform.Matrix != entry.Pose)
            {
                // What has moved once will move again, like a gate that was opened: it is left out from now on.
                mesh.Remove(entry.Pieces);
                CollectionsMarshal.GetValueRefOrNullRef(known, collider) = entry with { Pieces = [] };
            }
        }

        foreach (var collider in Find.All<Collider>())
        {
            if (!IsSolid(collider, layers) || known.ContainsKey(collider))
                continue;
            var pieces = IsScenery(collider) ? Split(collider) : [];
            known[collider] = new(collider.Transform.Matrix, pieces);
            mesh.Add(pieces);
        }
    }

    private static bool IsSolid(Collider collider, LayerMask layers) =>
        collider.IsRunning && !collider.IsTrigger && layers.Contains(collider.Object.Layer);

    private static bool IsScenery(Collider collider) =>
        collider.GetAbove<RigidBody>() is null
        && collider.GetAbove<CapsuleController>() is null
        && collider.GetAbove<NavigationIgnore>() is null;

    private TilePiece[] Split(Collider collider)
    {
        corners.Clear();
        collider.CollectTriangles(corners);
        return TilePiece.Split(CollectionsMarshal.AsSpan(corners));
    }
}
