namespace Kestrun.Platform;

/// <summary>
/// The solid stretches above each cell of a tile and its border. The result does not depend on the order of the triangles.
/// </summary>
internal sealed class SolidField
{
    public const int None = -1;
    private const int Size = NavigationGrid.BakedCells;

    /// <summary>
    /// Metres of gap across which two stretches of a column are one. A sloping floor stands for its height at the cell's
    /// middle, and so falls short of its own surface by up to half the cell's rise: a face that meets the slope's top edge
    /// would otherwise float just above it as a ceiling, as where a ramp runs up onto a floor.
    /// </summary>
    private const float Seam = 0.1f;

    /// <summary>A triangle clipped to a cell has at most seven corners.</summary>
    private const int MaxCorners = 8;

    private readonly int[] lowest = new int[Size * Size];
    private Solid[] solids = new Solid[Size * Size * 2];
    private int count;

    /// <summary>A stretch of a column. <c>Tread</c> is its highest surface that is level enough to stand on.</summary>
    public record struct Solid(float Bottom, float Top, float Tread, int Above)
    {
        public int Above = Above;
    }

    public ref readonly Solid this[int index] => ref solids[index];

    public int Lowest(int column) => lowest[column];

    public void Clear()
    {
        Array.Fill(lowest, None);
        count = 0;
    }

    public void Add(in NavigationTriangle triangle, Vector3 tileOrigin)
    {
        var normal = Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A);
        var level = normal.Y != 0 && MathF.Abs(normal.Y) >= NavigationGrid.SteepestSlope * normal.Length();
        var rise = level ? new Vector2(normal.X, normal.Z) * (-NavigationGrid.CellSize / normal.Y) : default;
        ReadOnlySpan<Vector3> corners =
        [
            InCells(triangle.A - tileOrigin),
            InCells(triangle.B - tileOrigin),
            InCells(triangle.C - tileOrigin),
        ];
        Span<Vector3> strip = stackalloc Vector3[MaxCorners];

        var (min, max) = Extent(corners);
        for (var z = First(min.Z); z <= Last(max.Z); z++)
        {
            var row = strip[..ClipToBand(corners, Vector3.UnitZ, z, strip)];
            if (level)
                AddLevelRow(row, z, corners[0], rise);
            else
                AddSteepRow(row, z);
        }
    }

    // Most cells lie under level triangles, where the plane gives the height far faster than clipping would.
    private void AddLevelRow(ReadOnlySpan<Vector3> row, int z, Vector3 anchor, Vector2 rise)
    {
        var (min, max) = Extent(row);
        var halfThickness = (MathF.Abs(rise.X) + MathF.Abs(rise.Y)) / 2;
        var rowHeight = anchor.Y + rise.Y * (z + 0.5f - anchor.Z);
        for (int x = First(min.X), last = Last(max.X); x <= last; x++)
        {
            var height = Math.Clamp(rowHeight + rise.X * (x + 0.5f - anchor.X), min.Y, max.Y);
            Insert(z * Size + x, height - halfThickness, height, height);
        }
    }

    private void AddSteepRow(ReadOnlySpan<Vector3> row, int z)
    {
        Span<Vector3> piece = stackalloc Vector3[MaxCorners];
        var (min, max) = Extent(row);
        for (int x = First(min.X), last = Last(max.X); x <= last; x++)
        {
            var (low, high) = Extent(piece[..ClipToBand(row, Vector3.UnitX, x, piece)]);
            if (low.Y <= high.Y)
                Insert(z * Size + x, low.Y, high.Y, float.MinValue);
        }
    }

    private void Insert(int column, float bottom, float top, float tread)
    {
        if (count == solids.Length)
            Array.Resize(ref solids, count * 2);

        ref var link = ref lowest[column];
        while (link != None && solids[link].Top + Seam < bottom)
            link = ref solids[link].Above;

        var above = link;
        for (; above != None && solids[above].Bottom <= top + Seam; above = solids[above].Above)
        {
            bottom = MathF.Min(bottom, solids[above].Bottom);
            top = MathF.Max(top, solids[above].Top);
            tread = MathF.Max(tread, solids[above].Tread);
        }
        solids[count] = new(bottom, top, tread, above);
        link = count++;
    }

    private static Vector3 InCells(Vector3 local) =>
        new(
            local.X / NavigationGrid.CellSize + NavigationGrid.BorderCells,
            local.Y,
            local.Z / NavigationGrid.CellSize + NavigationGrid.BorderCells
        );

    private static int First(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate), 0, Size);

    private static int Last(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate), -1, Size - 1);

    private static (Vector3 Min, Vector3 Max) Extent(ReadOnlySpan<Vector3> points)
    {
        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return (min, max);
    }

    /// <summary>Keeps the part of a convex polygon that lies between <paramref name="cell"/> and the next cell along an axis.</summary>
    private static int ClipToBand(ReadOnlySpan<Vector3> polygon, Vector3 axis, int cell, Span<Vector3> result)
    {
        Span<Vector3> half = stackalloc Vector3[MaxCorners];
        return Clip(half[..Clip(polygon, axis, cell, half)], -axis, -cell - 1, result);
    }

    private static int Clip(ReadOnlySpan<Vector3> polygon, Vector3 axis, float from, Span<Vector3> result)
    {
        var kept = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length && kept < MaxCorners - 1; previous = i++)
        {
            var before = Vector3.Dot(polygon[previous], axis) - from;
            var here = Vector3.Dot(polygon[i], axis) - from;
            if (before * here < 0)
                result[kept++] = Vector3.Lerp(polygon[previous], polygon[i], before / (before - here));
            if (here >= 0)
                result[kept++] = polygon[i];
        }
        return kept;
    }
}
