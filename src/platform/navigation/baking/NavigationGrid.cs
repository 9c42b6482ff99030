namespace Kestrun.Platform;

/// <summary>The grid on which the walkable mesh is baked, and the size of the walker it is baked for.</summary>
internal static class NavigationGrid
{
    /// <summary>Metres. Fine enough to keep a 1.2 m door open at any angle, and a 1 m one square to the grid.</summary>
    public const float CellSize = 0.125f;
    public const int TileCells = 128;
    public const float TileSize = TileCells * CellSize;

    /// <summary>
    /// Metres kept free beside walls and drops: a person's radius. Dogs and crawlers are a little wider, and brush the walls
    /// that their capsules slide along.
    /// </summary>
    public const float WalkerRadius = 0.36f;

    /// <summary>The most cells that a wall or a drop takes from the floor beside it.</summary>
    public const int ClearanceCells = (int)(WalkerRadius / CellSize) + 1;

    /// <summary>Cells baked around a tile, so that walls just outside it get their clearance too.</summary>
    public const int BorderCells = ClearanceCells + 1;
    public const int BakedCells = TileCells + 2 * BorderCells;

    public const float WalkerHeight = 1.7f;
    public const float StepHeight = 0.35f;

    /// <summary>The cosine of the steepest walkable slope, 46 degrees.</summary>
    public const float SteepestSlope = 0.6947f;

    /// <summary>
    /// Once the clearance is taken off, floors that touch in plan either join or are most of a walker's height apart,
    /// so this coarse limit tells the two cases apart.
    /// </summary>
    public const float SameFloor = 0.9f;
}
