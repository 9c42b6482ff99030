namespace Kestrun.Workbench;

/// <summary>The ground, rays and thrown boxes that our physics and the bare library are both measured on.</summary>
public static class PhysicsCourse
{
    public const int Boxes = 200;
    public const int StepsBetweenThrows = 100;

    /// <summary>Whole throws, and enough of them that most run in the runtime's final code.</summary>
    public const int TimedSteps = 30 * StepsBetweenThrows;

    private const int Cells = 128;

    /// <summary>Rolling ground of 32,768 triangles.</summary>
    public static TerrainData Ground() => TerrainData.FromHeights(size: 2 * Cells, resolution: Cells + 1, HeightAt);

    public static Vector3[] Corners(TerrainData ground)
    {
        (int X, int Z)[] corners = [(0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0)];
        return
        [
            .. from row in Enumerable.Range(0, Cells)
            from column in Enumerable.Range(0, Cells)
            from corner in corners
            select ground.SamplePosition(column + corner.X, row + corner.Z),
        ];
    }

    /// <summary>From eye height, slanting down in all directions.</summary>
    public static Ray[] Rays()
    {
        var random = new Random(1);
        float Any(float reach) => (random.NextSingle() * 2 - 1) * reach;
        return
        [
            .. Enumerable
                .Range(0, 1000)
                .Select(_ => new Ray(Above(Any(100), Any(100), 2), new(Any(1), Any(0.25f) - 0.25f, Any(1)))),
        ];
    }

    public static Vector3 Place(int index, float height) => Above(index % 20 * 4 - 40, index / 20 * 4 - 20, height);

    public static (Vector3 Position, Vector3 Velocity, Vector3 Spin) Throw(int box) =>
        (Place(box, 1.5f), new(MathF.Sin(box) * 4, 0, MathF.Cos(box) * 4), new(box % 5, box % 3, 3));

    private static Vector3 Above(float x, float z, float height) => new(x, HeightAt(x, z) + height, z);

    private static float HeightAt(float x, float z) => 3 * MathF.Sin(x / 11) * MathF.Cos(z / 13);
}
