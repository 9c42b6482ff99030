/*
 * Divides a height field into a quadtree of square patches, so that ground can be drawn with
 * larger cells where the difference would not show. Covering builds the whole tree at once, each
 * patch creating its quarters before it measures its own bounds and error. Terrain then walks down
 * from the root, asks IsFineEnough at each patch, and either draws that patch's mesh or goes on to
 * its quarters. Positions are relative to the terrain, whose own position is added at drawing.
 */
namespace Kestrun.Platform;

/// <summary>A square of terrain drawn with a fixed number of cells; its four quarters show it twice as finely.</summary>
internal sealed class TerrainPatch
{
    private const int Cells = 8;
    private const int Points = Cells + 1;

    /// <summary>Flat ground still splits near the camera, because fog and light are worked out at its vertices.</summary>
    private const float LeastErrorPerMetre = 0.01f;

    private readonly TerrainData data;
    private readonly int firstColumn;
    private readonly int firstRow;
    /// <summary>
    /// Samples from one point of the patch to the next: a power of two, halved at each split, with
    /// 1 showing every sample.
    /// </summary>
    private readonly int stride;

    /// <summary>The greatest distance by which this patch or a finer one misses the true ground.</summary>
    private readonly float error;

    private TerrainPatch(TerrainData data, int firstColumn, int firstRow, int stride)
    {
        (this.data, this.firstColumn, this.firstRow, this.stride) = (data, firstColumn, firstRow, stride);
        // The quarters must exist before the error is settled, because a patch takes the worst of
        // its own and theirs. So a quarter's error never exceeds its parent's.
        Quarters = stride == 1 ? [] : [.. Split()];
        (Bounds, error) = Measure();
        error = Quarters.Aggregate(error, (worst, quarter) => MathF.Max(worst, quarter.error));
    }

    public TerrainPatch[] Quarters { get; }

    public Bounds Bounds { get; }

    /// <summary>
    /// Built on first use, since many patches may never be chosen for drawing.
    /// </summary>
    public Mesh Mesh => field ??= Build();

    public static TerrainPatch Covering(TerrainData data)
    {
        // Cells are one fewer than samples, and this rounds up their division by 8: 513 samples
        // give 64 patches and a stride of 64, while 514 give 65, which becomes 128.
        uint patches = (uint)(data.Resolution - 2) / Cells + 1;
        return new(data, 0, 0, (int)BitOperations.RoundUpToPowerOf2(patches));
    }

    /// <param name="tolerance">Metres of error allowed for each metre of distance.</param>
    public bool IsFineEnough(float distance, float tolerance) =>
        stride == 1 || MathF.Max(error, stride * data.CellSize * LeastErrorPerMetre) < distance * tolerance;

    private IEnumerable<TerrainPatch> Split()
    {
        int half = Cells * stride / 2;
        // Where the root reaches past the field, a quarter that would start on or beyond the last
        // sample covers no ground and is left out, so there may be fewer than four.
        foreach (int row in new[] { firstRow, firstRow + half })
        foreach (int column in new[] { firstColumn, firstColumn + half })
            if (Math.Max(row, column) < data.Resolution - 1)
                yield return new(data, column, row, stride / 2);
    }

    private (Bounds, float) Measure()
    {
        Vector3 min = PointAt(0, 0);
        Vector3 max = PointAt(Cells, Cells);
        float worst = 0;
        // Visits every sample under the patch, not just its own points, so that the box also holds
        // peaks that the coarse mesh skips.
        for (int z = 0; z <= Cells * stride; z++)
        for (int x = 0; x <= Cells * stride; x++)
        {
            float height = data.Sample(firstColumn + x, firstRow + z);
            (min.Y, max.Y) = (MathF.Min(min.Y, height), MathF.Max(max.Y, height));
            worst = MathF.Max(worst, MathF.Abs(height - CoarseHeight(x, z)) * Levelness(firstColumn + x, firstRow + z));
        }

        return (new Bounds(min, max), worst);
    }

    /// <summary>On a cliff a great miss in height is a small one square to the surface, and that is what shows.</summary>
    private float Levelness(int column, int row)
    {
        var rise = new Vector2(
            data.Sample(column + 1, row) - data.Sample(column - 1, row),
            data.Sample(column, row + 1) - data.Sample(column, row - 1)
        );
        // The cosine of the slope's angle: 1 on level ground, about 0.71 where it rises one metre
        // per metre.
        return 1 / MathF.Sqrt(1 + (rise / (2 * data.CellSize)).LengthSquared());
    }

    /// <summary>
    /// The height of this patch's mesh at a sample, with x and z counted from its first corner. The
    /// triangles must split along the same diagonal as in Build, or the error is measured against
    /// another surface. With a stride of 4, x = 6 and z = 1 fall in column 1, row 0, and weigh the
    /// two height steps by 2/4 and 1/4.
    /// </summary>
    private float CoarseHeight(int x, int z)
    {
        (int column, int across) = Math.DivRem(x, stride);
        (int row, int along) = Math.DivRem(z, stride);
        float near = PointAt(column, row).Y;
        float side = (across > along ? PointAt(column + 1, row) : PointAt(column, row + 1)).Y;
        float far = PointAt(column + 1, row + 1).Y;
        return near + ((side - near) * Math.Max(across, along) + (far - side) * Math.Min(across, along)) / stride;
    }

    /// <summary>
    /// Points past the field's edge are pulled back onto it, so cells wholly beyond it collapse to
    /// no area.
    /// </summary>
    private Vector3 PointAt(int column, int row) =>
        data.SamplePosition(
            Math.Min(firstColumn + column * stride, data.Resolution - 1),
            Math.Min(firstRow + row * stride, data.Resolution - 1)
        );

    private Mesh Build()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (int row = 0; row < Points; row++)
        for (int column = 0; column < Points; column++)
        {
            int here = positions.Count;
            positions.Add(PointAt(column, row));
            if (row < Cells && column < Cells)
                indices.AddRange([here, here + Points, here + Points + 1, here, here + Points + 1, here + 1]);
        }

        // Added before the normals and texture coordinates are worked out; these depend on x and z
        // alone, so the rim is shaded like the edge above it.
        AddSkirt(positions, indices);
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. positions.Select(point => data.NormalAt(point.X, point.Z))],
            Uvs = [.. positions.Select(point => new Vector2(point.X, point.Z) / data.Size + new Vector2(0.5f))],
            Submeshes =
            [
                [.. indices],
            ],
        }.Rebuild();
    }

    /// <summary>A rim hanging from the edges hides the cracks between neighbours of unequal detail.</summary>
    private void AddSkirt(List<Vector3> positions, List<int> indices)
    {
        // The stride's share keeps the rim from vanishing where the error is zero.
        Vector3 drop = Vector3.UnitY * (error * 3 + stride * data.CellSize);
        int top = 0;
        // Walks the four edges in a ring from the first point back to it: 0 to 8, 80, 72 and 0.
        // The direction makes the rim face outward.
        foreach (int step in (int[])[1, Points, -1, -Points])
        {
            positions.Add(positions[top] - drop);
            for (int i = 0; i < Cells; i++, top += step)
            {
                int below = positions.Count;
                positions.Add(positions[top + step] - drop);
                indices.AddRange([below - 1, top, top + step, below - 1, top + step, below]);
            }
        }
    }
}
