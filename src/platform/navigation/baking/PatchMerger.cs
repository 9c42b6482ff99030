namespace Kestrun.Platform;

/// <summary>Gathers the free floors of a tile into few rectangles, the large ones first.</summary>
internal sealed class PatchMerger(FloorField floors)
{
    private const int Size = NavigationGrid.TileCells;
    private const int LargestSeed = 32;

    /// <summary>Metres by which a patch may depart from the ground that it stands for.</summary>
    private const float HeightTolerance = 0.25f;

    /// <summary>The floor of each cell of the rectangle being grown.</summary>
    private readonly int[] chosen = new int[Size * Size];
    private int x0,
        z0,
        x1,
        z1;

    public void MergeInto(List<PatchShape> patches)
    {
        for (var seed = LargestSeed; seed >= 1; seed /= 2)
        for (var z = 0; z < Size; z += seed)
        for (var x = 0; x < Size; x += seed)
        for (var floor = floors.Free(x, z); floor != FloorField.None; floor = floors.Free(x, z, floor))
        {
            if (!TrySeed(x, z, floor, seed))
                continue;
            GrowFully();
            Emit(x0, z0, x1, z1, patches);
        }
    }

    private bool TrySeed(int x, int z, int floor, int size)
    {
        (x0, z0, x1, z1) = (x, z, x + 1, z + 1);
        chosen[z * Size + x] = floor;
        for (var grown = 1; grown < size; grown++)
            if (!TryGrow(PatchSide.East) || !TryGrow(PatchSide.North))
                return false;
        return true;
    }

    private void GrowFully()
    {
        bool west = true,
            east = true,
            south = true,
            north = true;
        while (west || east || south || north)
        {
            west = west && TryGrow(PatchSide.West);
            east = east && TryGrow(PatchSide.East);
            south = south && TryGrow(PatchSide.South);
            north = north && TryGrow(PatchSide.North);
        }
    }

    private bool TryGrow(PatchSide side)
    {
        var (stepX, stepZ) = (side.StepX(), side.StepZ());
        var x = stepX > 0 ? x1 : x0 + stepX;
        var z = stepZ > 0 ? z1 : z0 + stepZ;
        if (x is < 0 or >= Size || z is < 0 or >= Size)
            return false;

        var (alongX, alongZ, length) = stepX == 0 ? (1, 0, x1 - x0) : (0, 1, z1 - z0);
        for (var i = 0; i < length; i++, x += alongX, z += alongZ)
        {
            var floor = floors.FreeNear(x, z, HeightAt(x - stepX, z - stepZ));
            if (floor == FloorField.None)
                return false;
            // Two flights of a stair may both continue the rectangle, yet not each other.
            if (i > 0 && MathF.Abs(floors.Height(floor) - HeightAt(x - alongX, z - alongZ)) >= NavigationGrid.SameFloor)
                return false;
            chosen[z * Size + x] = floor;
        }
        (x0, x1) = (x0 + Math.Min(stepX, 0), x1 + Math.Max(stepX, 0));
        (z0, z1) = (z0 + Math.Min(stepZ, 0), z1 + Math.Max(stepZ, 0));
        return true;
    }

    private void Emit(int west, int south, int east, int north, List<PatchShape> patches)
    {
        var patch = new PatchShape(
            (byte)west,
            (byte)south,
            (byte)east,
            (byte)north,
            HeightAt(west, south),
            HeightAt(east - 1, south),
            HeightAt(west, north - 1),
            HeightAt(east - 1, north - 1)
        );
        if (FollowsGround(patch))
        {
            patches.Add(patch);
            for (var z = south; z < north; z++)
            for (var x = west; x < east; x++)
                floors.Take(chosen[z * Size + x]);
        }
        else if (east - west > north - south)
        {
            Emit(west, south, (west + east) / 2, north, patches);
            Emit((west + east) / 2, south, east, north, patches);
        }
        else
        {
            Emit(west, south, east, (south + north) / 2, patches);
            Emit(west, (south + north) / 2, east, north, patches);
        }
    }

    private bool FollowsGround(PatchShape patch)
    {
        for (int z = patch.Z0; z < patch.Z1; z++)
        {
            var height = patch.HeightAt(patch.X0, z + 0.5f);
            var rise = (patch.HeightAt(patch.X1, z + 0.5f) - height) / Math.Max(1, patch.X1 - patch.X0 - 1);
            for (int x = patch.X0; x < patch.X1; x++, height += rise)
                if (MathF.Abs(height - HeightAt(x, z)) > HeightTolerance)
                    return false;
        }
        return true;
    }

    private float HeightAt(int x, int z) => floors.Height(chosen[z * Size + x]);
}
