namespace Kestrun.Platform;

/// <summary>One draw call: copies of a part of a mesh, or a run of the view's quads.</summary>
public sealed class DrawBatch
{
    public Material Material { get; private set; } = Material.Default;

    /// <summary>None for a run of quads.</summary>
    public Mesh? Mesh { get; private set; }

    public int Submesh { get; private set; }

    public List<Matrix4x4> Poses { get; } = [];

    /// <summary>For a skinned mesh, each bone's matrix from the resting mesh to the world.</summary>
    public Matrix4x4[]? Bones { get; internal set; }

    public int FirstQuad { get; internal set; }

    public int QuadCount { get; internal set; }

    /// <summary>Set when the mesh is drawn again to receive a decal.</summary>
    public Decal? Decal { get; internal set; }

    /// <summary>One bit for each of the view's lamps that reaches a copy.</summary>
    public int LampMask { get; internal set; }

    /// <summary>Drawn last, in front of all the rest of the picture (<see cref="Renderer.DrawsOverWorld"/>).</summary>
    public bool OverWorld { get; internal set; }

    /// <summary>Batches are drawn in the order of this key.</summary>
    internal float SortKey { get; set; }

    public int TriangleCount => Mesh is null ? QuadCount * 2 : Mesh.Submeshes[Submesh].Length / 3 * Poses.Count;

    internal void Reset(Material material, Mesh? mesh, int submesh)
    {
        (Material, Mesh, Submesh) = (material, mesh, submesh);
        (Bones, Decal, LampMask, SortKey, OverWorld) = (null, null, 0, float.MaxValue, false);
        Poses.Clear();
    }
}
