namespace Kestrun.Platform;

/// <summary>A polygon of the walkable mesh: a rectangle in plan that follows the ground.</summary>
internal sealed class Patch(TileKey tile, PatchShape shape)
{
    public readonly TileKey Tile = tile;
    public readonly PatchShape Shape = shape;
    public readonly Vector2 Min = tile.Origin.InPlan() + new Vector2(shape.X0, shape.Z0) * NavigationGrid.CellSize;
    public readonly Vector2 Max = tile.Origin.InPlan() + new Vector2(shape.X1, shape.Z1) * NavigationGrid.CellSize;

    /// <summary>Found on first use, and again after a neighbouring tile has changed.</summary>
    public PatchLink[]? Links;

    /// <summary>Kept on the patch to spare the search a table.</summary>
    public PathSearch.Visit Visit;
    public PathSearch.Island? Island;

    public Vector3 PointAt(Vector2 point)
    {
        var cell = (point - Tile.Origin.InPlan()) / NavigationGrid.CellSize;
        return point.AtHeight(Shape.HeightAt(cell.X, cell.Y));
    }

    public Vector3 ClosestPoint(Vector2 point) => PointAt(Vector2.ClampNative(point, Min, Max));

    public float SquaredDistanceInPlan(Vector2 point) =>
        Vector2.DistanceSquared(point, Vector2.ClampNative(point, Min, Max));

    /// <summary>The opening to another patch, when the two share an edge on the same floor.</summary>
    public PatchLink? LinkTo(Patch other)
    {
        var (low, high) = (Vector2.MaxNative(Min, other.Min), Vector2.MinNative(Max, other.Max));
        // Cell corners are exact in binary, so these comparisons are too.
        var eastOrWest = low.X == high.X && low.Y < high.Y;
        var northOrSouth = low.Y == high.Y && low.X < high.X;
        var middle = (low + high) / 2;
        if (
            !(eastOrWest || northOrSouth)
            || MathF.Abs(PointAt(middle).Y - other.PointAt(middle).Y) >= NavigationGrid.SameFloor
        )
            return null;

        var highIsLeft = eastOrWest ? low.X == Max.X : low.Y == Min.Y;
        return highIsLeft ? new(other, high, low) : new(other, low, high);
    }
}
