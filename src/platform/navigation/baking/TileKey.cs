namespace Kestrun.Platform;

/// <summary>The place of a tile in the grid of tiles.</summary>
internal readonly record struct TileKey(int X, int Z)
{
    public Vector3 Origin => new(X * NavigationGrid.TileSize, 0, Z * NavigationGrid.TileSize);

    public static TileKey At(Vector3 point) =>
        new((int)MathF.Floor(point.X / NavigationGrid.TileSize), (int)MathF.Floor(point.Z / NavigationGrid.TileSize));

    public TileKey Toward(PatchSide side) => new(X + side.StepX(), Z + side.StepZ());
}
