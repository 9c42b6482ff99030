/*
 * Measures path finding through a generated village: the median cost of a path when the same
 * routes are asked for again and again, and the cost of the first path in a new world. Village
 * lays out the same blocks each time from a fixed seed, and Cross finds one route and throws
 * unless the path is complete. The ground mesh, the blocks and the ends of the routes all take
 * their height from OnGround, so a change to its formula moves them together.
 */
using System.Diagnostics;

namespace Kestrun.Workbench;

/// <summary>Paths of 200 m through a village of 60 houses among 3,000 trees, on 512 m of rolling ground.</summary>
public sealed class NavigationBenchmark : IBenchmark
{
    private const int Routes = 16;

    public IEnumerable<Figure> Figures =>
        [new("path_us", PathMicroseconds), new("first_path_ms", FirstPathMilliseconds)];

    private static double PathMicroseconds()
    {
        using var world = Village(lift: 0);
        List<Vector3> corners = [];
        void AllRoutes()
        {
            for (var route = 0; route < Routes; route++)
                Cross(route, corners);
        }
        return Timing.Median(AllRoutes, samples: 50).TotalMicroseconds / Routes;
    }

    /// <summary>Reading the colliders and baking the tiles on the way. A new height for the village keeps every cache out of it.</summary>
    private static double FirstPathMilliseconds()
    {
        using var world = Village(lift: Random.Shared.NextSingle());
        var start = Stopwatch.GetTimestamp();
        // This has to be the world's first path, as an earlier one would already have done the
        // work that is timed here.
        Cross(route: 0, []);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Cross(int route, List<Vector3> corners)
    {
        // Each route passes over the middle, from one point 100 out to the opposite one. The
        // headings step by 180 / 16 = 11.25 degrees from 7, so route 1 runs at 18.25. Half a turn
        // is enough, since a line has two ends.
        var end = Quaternion.FromAngles(0, 7 + route * 180f / Routes, 0) * new Vector3(0, 0, 100);
        if (Navigation.FindPath(OnGround(-end.X, -end.Z), OnGround(end.X, end.Z), corners) != PathOutcome.Complete)
            throw new InvalidOperationException($"Route {route} does not get through the village.");
    }

    private static Vector3 OnGround(float x, float z) => new(x, 3 * MathF.Sin(x / 17) * MathF.Cos(z / 23), z);

    private static World Village(float lift)
    {
        var world = new World();
        var random = new Random(1);
        // Gives a value from -reach up to reach. The calls share one generator, so adding a draw
        // changes the layout of everything after it.
        float Within(float reach) => (random.NextSingle() * 2 - 1) * reach;
        void Block(float x, float z, Vector3 size)
        {
            var block = SceneObject.Create("Block");
            block.Transform.SetPose(OnGround(x, z), Quaternion.FromAngles(0, Within(180), 0));
            block.Add<BoxCollider>(box => box.Size = size);
        }

        var ground = SceneObject.Create("Ground");
        ground.Transform.Position = new(0, lift, 0);
        ground.Add<MeshCollider>(collider => collider.Mesh = RollingGround());
        for (var house = 0; house < 60; house++)
            Block(Within(60), Within(60), new(7, 10, 10));
        for (var fence = 0; fence < 200; fence++)
            Block(Within(65), Within(65), new(0.1f, 4, 3));
        for (var tree = 0; tree < 3000; tree++)
            Block(Within(200), Within(200), new(0.5f, 10, 0.5f));
        return world;
    }

    private static Mesh RollingGround()
    {
        const int Cells = 128,
            Row = Cells + 1;
        const float CellSize = 4;
        // Points are numbered row by row, 129 to a row. Column and row run from 0 to 128, so less
        // 64 and times 4 they span -256 to 256.
        var points = Enumerable
            .Range(0, Row * Row)
            .Select(i => OnGround((i % Row - Cells / 2) * CellSize, (i / Row - Cells / 2) * CellSize));
        // A row has 128 cells but 129 points, so a cell's number is first turned into that of its
        // lowest corner: cell 128, the first of the second row, starts at point 129. Two triangles
        // then share the diagonal from i to i + Row + 1.
        var corners = Enumerable
            .Range(0, Cells * Cells)
            .Select(cell => cell / Cells * Row + cell % Cells)
            .SelectMany(i => (int[])[i, i + Row, i + Row + 1, i, i + Row + 1, i + 1]);
        return new Mesh
        {
            Positions = [.. points],
            Submeshes =
            [
                [.. corners],
            ],
        }.Rebuild();
    }
}
