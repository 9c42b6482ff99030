/*
 * Answers ray, region and solver queries on a square grid of heights by working out cell numbers
 * from positions. Set places the grid and must run before any query, as points are reckoned from
 * the corner it stores. A raycast steps from cell to cell and tests triangles only where the ray
 * gets down to the cell's top, while a region search lists a range of cells. Solver shapes come
 * from patches that are built on first need and kept until the grid is placed again.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A height field. Its grid is its own search structure, so it costs nothing to add. Cell n holds triangles 2n and 2n + 1.</summary>
internal sealed class TerrainGeometry : SurfaceGeometry
{
    private const int PatchCells = 8;
    /// <summary>
    /// Gives the box of a flat terrain some thickness, and keeps rays and regions that just graze a
    /// cell's top from being passed over.
    /// </summary>
    private const float HeightAllowance = 0.01f;

    private readonly Dictionary<(int Column, int Row), SolverPatch> patches = [];
    private readonly float[] heights;
    private readonly int cells;
    private readonly float cellSize;
    private readonly float lowest;
    private readonly float highest;
    private Vector3 corner;

    public TerrainGeometry(TerrainData data)
    {
        heights = data.Samples.ToArray();
        // Samples sit on the corners of cells, so 129 samples a side make 128 cells.
        cells = data.Resolution - 1;
        cellSize = data.CellSize;
        (lowest, highest) = (heights.Min(), heights.Max());
    }

    public override int FacetCount => cells * cells * 2;

    public void Set(Vector3 centre)
    {
        float size = cells * cellSize;
        corner = centre - new Vector3(size / 2, 0, size / 2);
        Box = new JBoundingBox(
            corner + new Vector3(0, lowest - HeightAllowance, 0),
            corner + new Vector3(size, highest + HeightAllowance, size)
        );
        // Patches hold triangles in world space, which are out of place once the corner moves.
        patches.Clear();
    }

    public override Facet FacetAt(int index)
    {
        // With 4 cells a side, index 13 is in cell 6, so row 1 and column 2, and being odd it is
        // the second half. Both halves share the diagonal and are wound the same way, facing up.
        var (row, column) = Math.DivRem(index / 2, cells);
        return index % 2 == 0
            ? new Facet(Point(column, row), Point(column, row + 1), Point(column + 1, row + 1))
            : new Facet(Point(column, row), Point(column + 1, row + 1), Point(column + 1, row));
    }

    /// <summary>Walks the cells under the ray in order.</summary>
    public override bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        (float from, float to) = (0, reach);
        if (!Box.Clip(origin, direction, ref from, ref to))
            return false;

        var start = origin - corner;
        int column = CellOf(start.X + direction.X * from);
        int row = CellOf(start.Z + direction.Z * from);
        // The cast turns -1 into a huge number, so one comparison catches a step off either side
        // of the grid.
        while ((uint)column < cells && (uint)row < cells)
        {
            float leavesColumn = Leaving(column, start.X, direction.X);
            float leavesRow = Leaving(row, start.Z, direction.Z);
            float until = float.MinNative(to, float.MinNative(leavesColumn, leavesRow));
            // The ray's lowest height over this cell: at its end when it descends, otherwise at
            // its start.
            float rayBottom = start.Y + direction.Y * (direction.Y < 0 ? until : from);
            // Cells come in order along the ray, so the first one hit holds the nearest hit. The
            // cell test knows no reach, which is why it is checked here.
            if (
                rayBottom <= TopOf(column, row)
                && RaycastCell(column, row, origin, direction, out distance, out normal)
            )
                return distance <= reach;
            if (until >= to)
                break;

            from = until;
            // On a tie the row moves first, and the column follows after a pass of no length. A
            // vertical ray never gets here, as both distances are infinite and the loop has ended.
            if (leavesColumn < leavesRow)
                column += MathF.Sign(direction.X);
            else
                row += MathF.Sign(direction.Z);
        }

        return false;
    }

    public override TriangleShape? CreateSolverShape(int index)
    {
        // Column 13 belongs to patch 1, which starts at column 8 and, with its border, takes in
        // columns 7 to 16 where the grid has them.
        var (row, column) = Math.DivRem(index / 2, cells);
        var key = (Column: column / PatchCells, Row: row / PatchCells);
        if (!patches.TryGetValue(key, out var patch))
            patches[key] = patch = new SolverPatch(
                this,
                PatchWithBorder(key.Column * PatchCells, key.Row * PatchCells)
            );
        return patch.CreateShape(index);
    }

    protected override void Find(in JBoundingBox region, List<int> indices)
    {
        var low = (Vector3)region.Min - corner;
        var high = (Vector3)region.Max - corner;
        for (int row = CellOf(low.Z), lastRow = CellOf(high.Z); row <= lastRow; row++)
        for (int column = CellOf(low.X), lastColumn = CellOf(high.X); column <= lastColumn; column++)
        {
            // Only cells wholly below the region are dropped; those above it are still listed, so
            // callers test each triangle's box.
            if (TopOf(column, row) < low.Y)
                continue;

            indices.Add(FirstFacetOf(column, row));
            indices.Add(FirstFacetOf(column, row) + 1);
        }
    }

    private bool RaycastCell(
        int column,
        int row,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (float.PositiveInfinity, default);
        for (int half = 0; half < 2; half++)
        {
            var facet = FacetAt(FirstFacetOf(column, row) + half);
            if (facet.Raycast(origin, direction, out float found) && found < distance)
                (distance, normal) = (found, facet.Normal);
        }

        return float.IsFinite(distance);
    }

    // The border gives the patch's outer triangles their neighbours.
    private IEnumerable<int> PatchWithBorder(int firstColumn, int firstRow)
    {
        for (int row = Math.Max(0, firstRow - 1); row <= Math.Min(cells - 1, firstRow + PatchCells); row++)
        for (
            int column = Math.Max(0, firstColumn - 1);
            column <= Math.Min(cells - 1, firstColumn + PatchCells);
            column++
        )
        {
            yield return FirstFacetOf(column, row);
            yield return FirstFacetOf(column, row) + 1;
        }
    }

    /// <summary>
    /// The distance along the ray at which it crosses the cell's far side. For cell 2 of size 0.5,
    /// a start of 0.2 and a pace of 0.5, it is (1.5 - 0.2) / 0.5 = 2.6.
    /// </summary>
    private float Leaving(int cell, float start, float pace) =>
        pace == 0 ? float.PositiveInfinity : ((pace > 0 ? cell + 1 : cell) * cellSize - start) / pace;

    private int FirstFacetOf(int column, int row) => (row * cells + column) * 2;

    /// <summary>
    /// Clamping puts an offset outside the grid into the nearest edge cell, so a clipped ray that
    /// rounding leaves just outside still starts on a real cell.
    /// </summary>
    private int CellOf(float offset) => Math.Clamp((int)(offset / cellSize), 0, cells - 1);

    private float Height(int column, int row) => heights[row * (cells + 1) + column];

    private Vector3 Point(int column, int row) =>
        corner + new Vector3(column * cellSize, Height(column, row), row * cellSize);

    /// <summary>
    /// Measured from the corner's height, so compare it only with heights that have the corner
    /// subtracted.
    /// </summary>
    private float TopOf(int column, int row) =>
        float.MaxNative(
            float.MaxNative(Height(column, row), Height(column + 1, row)),
            float.MaxNative(Height(column, row + 1), Height(column + 1, row + 1))
        ) + HeightAllowance;
}
