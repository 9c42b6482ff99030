using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>The draw calls of one pass. It keeps its batches from frame to frame, so filling it allocates nothing.</summary>
public sealed class DrawQueue
{
    private readonly List<DrawBatch> batches = [];
    private readonly Dictionary<Key, DrawBatch> shared = [];
    private readonly List<DrawBatch> sorted = [];

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(sorted);

    internal void Clear()
    {
        foreach (DrawBatch batch in sorted)
            batch.Reset(Material.Default, null, 0);
        sorted.Clear();
        shared.Clear();
    }

    /// <summary>A batch for one thing alone.</summary>
    internal DrawBatch Single(Material material, Mesh? mesh, int submesh)
    {
        if (sorted.Count == batches.Count)
            batches.Add(new());
        DrawBatch batch = batches[sorted.Count];
        batch.Reset(material, mesh, submesh);
        sorted.Add(batch);
        return batch;
    }

    /// <summary>The batch that all copies of this part share. Lamplit copies are kept apart, since they cost more.</summary>
    internal DrawBatch Shared(Material material, Mesh mesh, int submesh, bool lamplit) =>
        CollectionsMarshal.GetValueRefOrAddDefault(shared, new(material, mesh, submesh, lamplit), out _) ??= Single(
            material,
            mesh,
            submesh
        );

    internal void Sort() => sorted.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));

    private readonly record struct Key(Material Material, Mesh Mesh, int Submesh, bool Lamplit);
}
