namespace Kestrun.Platform;

/// <summary>Turns triangles into walkable patches, and takes cuts out of them. It holds large buffers: keep one for each thread.</summary>
internal sealed class TileBaker
{
    private readonly SolidField solids = new();
    private readonly FloorField floors = new();
    private readonly PatchMerger merger;

    public TileBaker() => merger = new(floors);

    public PatchShape[] Bake(TileRecipe recipe)
    {
        solids.Clear();
        foreach (var piece in recipe.Pieces)
        foreach (var triangle in piece.Triangles)
            solids.Add(triangle, recipe.Key.Origin);
        floors.FillFrom(solids, recipe.LowestFloor);

        List<PatchShape> patches = [];
        merger.MergeInto(patches);
        return [.. patches];
    }

    /// <summary>Breaks the patches near the cuts into cells again, and merges the cells that lie outside every cut.</summary>
    public PatchShape[] Cut(TileKey key, PatchShape[] baked, List<CutVolume> cuts)
    {
        List<PatchShape> patches = [];
        floors.Clear();
        foreach (var patch in baked)
        {
            var (min, max) = (Place(key, patch.X0, 0, patch.Z0), Place(key, patch.X1, 0, patch.Z1));
            if (cuts.Exists(cut => cut.OverlapsInPlan(min, max)))
                AddCellsOutside(cuts, key, patch);
            else
                patches.Add(patch);
        }
        merger.MergeInto(patches);
        return [.. patches];
    }

    private void AddCellsOutside(List<CutVolume> cuts, TileKey key, PatchShape patch)
    {
        for (int z = patch.Z0; z < patch.Z1; z++)
        for (int x = patch.X0; x < patch.X1; x++)
        {
            var centre = Place(key, x + 0.5f, patch.HeightAt(x + 0.5f, z + 0.5f), z + 0.5f);
            var blocked = false;
            foreach (var cut in cuts)
                blocked |= cut.Blocks(centre);
            if (!blocked)
                floors.Add(x, z, centre.Y);
        }
    }

    private static Vector3 Place(TileKey key, float x, float height, float z) =>
        key.Origin + new Vector3(x * NavigationGrid.CellSize, height, z * NavigationGrid.CellSize);
}
