namespace Kestrun.Platform;

/// <summary>
/// A walkable rectangle of a tile: the cells from (X0, Z0) up to but without (X1, Z1), and the heights of its corners.
/// </summary>
internal readonly record struct PatchShape(
    byte X0,
    byte Z0,
    byte X1,
    byte Z1,
    float SouthWest,
    float SouthEast,
    float NorthWest,
    float NorthEast
)
{
    /// <summary>The height at a place given in cells from the tile's origin.</summary>
    public float HeightAt(float x, float z)
    {
        // The corner heights are those of the corner cells, so they stand at those cells' centres.
        var east = Math.Clamp((x - X0 - 0.5f) / Math.Max(1, X1 - X0 - 1), 0, 1);
        var north = Math.Clamp((z - Z0 - 0.5f) / Math.Max(1, Z1 - Z0 - 1), 0, 1);
        return float.Lerp(float.Lerp(SouthWest, SouthEast, east), float.Lerp(NorthWest, NorthEast, east), north);
    }
}
