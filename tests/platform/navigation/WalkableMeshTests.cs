/*
 * Builds small levels out of boxes, asks for ways across them, and holds the answers against
 * distances worked out by hand. Box turns a centre, a size and an optional placement into
 * triangles, which go into a WalkableMesh; a PathFinder over that mesh then fills a list with the
 * way and returns Complete, Partial or Failed. Some tests leave the finder out: they question the
 * mesh about its nearest point, clear lines and changes near a way, or go straight to the baker
 * and the tile cache on disk. Tests that try several layouts make a new mesh for each, because
 * boxes added to one mesh pile up.
 */
namespace Kestrun.Platform.Tests;

public sealed class WalkableMeshTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test starts with this mesh
    /// empty. With no folder, the cache has nowhere to keep tiles between runs.
    /// </summary>
    private readonly WalkableMesh mesh = new(new TileCache(folder: null));
    /// <summary>
    /// Find refills this list on each call, so it shows only the latest way.
    /// </summary>
    private readonly List<Vector3> path = [];

    /// <summary>
    /// A body needs 0.36 m on either side of its middle, 0.72 m in all. The 1.2 m door leaves room
    /// to spare and the 0.7 m slit is just too narrow, whatever the angle, so neither result may
    /// hang on how the walls fall across the grid.
    /// </summary>
    [Fact]
    public void ADoorIsOpenAtEveryAngleAndASlitIsNot()
    {
        for (var degrees = 0; degrees < 90; degrees += 3)
            foreach (var (width, expected) in new[] { (1.2f, PathOutcome.Complete), (0.7f, PathOutcome.Partial) })
            {
                // The door wanders across a corner where four tiles meet.
                var place =
                    Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees))
                    * Matrix4x4.CreateTranslation(degrees * 0.013f - 0.5f, 0, 0.04f);
                // A mesh of its own for each angle and width, or the walls of earlier rounds would
                // block the door.
                var level = new WalkableMesh(new TileCache(folder: null));
                level.Add(Box(new(0, -0.5f, 0), new(6, 1, 6), place));
                // The wall piece is 4 m long and centred 2 m beyond the door's edge, so it runs
                // from -width / 2 outwards. For 1.2 m that is -0.6 to -4.6, past the floor's edge
                // at -3, which leaves no way round the outside.
                level.Add(Box(new(-2 - width / 2, 1.5f, 0), new(4, 3, 0.3f), place));
                level.Add(Box(new(2 + width / 2, 1.5f, 0), new(4, 3, 0.3f), place));

                // Both ends lie 2 m to the side of the door's middle, so the way has to bend to go
                // through it.
                var outcome = new PathFinder(level).Find(
                    Vector3.Transform(new(2, 0, -2), place),
                    Vector3.Transform(new(2, 0, 2), place),
                    path
                );

                Assert.True(outcome == expected, $"{width} m at {degrees} degrees: {outcome}");
            }
    }

    /// <summary>
    /// The inner ends of the walls are at shift - 0.5 and shift + 0.5, a gap of exactly 1 m. The
    /// shifts move it by fractions of a metre, since where its edges fall within the grid could
    /// otherwise decide the outcome.
    /// </summary>
    [Fact]
    public void ADoorSquareToTheGridIsOpenFromAMetre()
    {
        foreach (var shift in new[] { 0f, 0.03f, 0.07f, 0.11f })
        {
            var level = new WalkableMesh(new TileCache(folder: null));
            level.Add(Box(new(shift, -0.5f, 0), new(6, 1, 6)));
            level.Add(Box(new(shift - 2.5f, 1.5f, 0), new(4, 3, 0.3f)));
            level.Add(Box(new(shift + 2.5f, 1.5f, 0), new(4, 3, 0.3f)));

            Assert.Equal(PathOutcome.Complete, new PathFinder(level).Find(new(shift, 0, -2), new(shift, 0, 2), path));
        }
    }

    // The widest body that walks a path keeps its middle 0.36 m from the walls: no part of the mesh comes nearer, in a
    // room at any angle to the grid and anywhere across a cell.
    [Fact]
    public void NoPartOfTheMeshComesNearerToAWallThanABodysRadius()
    {
        const float Radius = 0.36f;
        // Measured from the middle of the room to the inner faces of its walls.
        const float HalfWidth = 2,
            HalfDepth = 1.5f;
        for (var degrees = 0; degrees < 90; degrees += 7)
        {
            var place =
                Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees))
                * Matrix4x4.CreateTranslation(degrees * 0.0041f, 0, degrees * 0.0029f);
            // The inverse brings points on the mesh back into the room's own frame, where the
            // walls are square to the axes and the distance to them is a subtraction.
            Assert.True(Matrix4x4.Invert(place, out var back));
            var room = new WalkableMesh(new TileCache(folder: null));
            // The floor reaches 0.3 m past the inner faces, right under the walls, so the mesh is
            // bounded by the walls and not by the floor's edge.
            room.Add(Box(new(0, -0.5f, 0), new(2 * HalfWidth + 0.6f, 1, 2 * HalfDepth + 0.6f), place));
            // The centre is half the wall's thickness outside, which puts the inner face exactly
            // at -HalfWidth; the other three are placed the same way.
            room.Add(Box(new(-HalfWidth - 0.15f, 1.5f, 0), new(0.3f, 3, 2 * HalfDepth + 0.6f), place));
            room.Add(Box(new(HalfWidth + 0.15f, 1.5f, 0), new(0.3f, 3, 2 * HalfDepth + 0.6f), place));
            room.Add(Box(new(0, 1.5f, -HalfDepth - 0.15f), new(2 * HalfWidth, 3, 0.3f), place));
            room.Add(Box(new(0, 1.5f, HalfDepth + 0.15f), new(2 * HalfWidth, 3, 0.3f), place));

            var nearest = float.MaxValue;
            // The samples go right up to the walls, where no mesh may be. Nearest then answers
            // with a point on the mesh's border, and those points decide the smallest distance.
            for (var x = -HalfWidth; x <= HalfWidth; x += 0.05f)
            for (var z = -HalfDepth; z <= HalfDepth; z += 0.05f)
            {
                var onMesh = room.Nearest(Vector3.Transform(new(x, 0, z), place), 2);
                Assert.NotNull(onMesh);
                var local = Vector3.Transform(onMesh.Value.Position, back);
                // A point at local X 1.6 is 2 - 1.6 = 0.4 m from a side wall; the nearer of the
                // two pairs of walls counts.
                nearest = MathF.Min(nearest, MathF.Min(HalfWidth - MathF.Abs(local.X), HalfDepth - MathF.Abs(local.Z)));
            }
            Assert.True(nearest >= Radius - 0.01f, $"{nearest} m from a wall at {degrees} degrees");
            // The upper limit is needed as well: a mesh shrunk to a spot in the middle of the room
            // would pass the check above.
            Assert.True(nearest < Radius + 0.15f, $"only {nearest} m from a wall at {degrees} degrees");
        }
    }

    // A ramp that runs up onto a floor, at slopes up to the steepest walkable, turned and shifted across the grid and the
    // seam between two tiles, and lying a little high or low against the floor's edge: the way up always joins.
    [Fact]
    public void ARampJoinsTheFloorItRunsUpOnto()
    {
        const float Rise = 3;
        // Failures are gathered and not asserted at once, so a single run names all the
        // combinations that come apart out of the 240 tried.
        List<string> parted = [];
        foreach (var slope in new[] { 20f, 30f, 35f, 40f, 44f })
        foreach (var yaw in new[] { 0f, 10f, 25f, 45f })
        foreach (var lift in new[] { -0.02f, 0f, 0.06f })
        foreach (var shift in new[] { 0f, 0.04f, 0.09f })
        {
            var turn =
                Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
                * Matrix4x4.CreateTranslation(shift, 0, shift * 0.7f);
            // The ramp's length in plan: a rise of 3 m at 30 degrees takes 3 / 0.577 = 5.2 m.
            var run = Rise / MathF.Tan(float.DegreesToRadians(slope));
            // The negative angle lifts the end towards +Z. The middle of the slope goes halfway up
            // and halfway back, so its upper end meets the floor's edge at z = 0, and lift raises
            // or lowers the whole ramp against it.
            var ramp =
                Matrix4x4.CreateRotationX(-float.DegreesToRadians(slope))
                * Matrix4x4.CreateTranslation(0, Rise / 2 + lift, -run / 2)
                * turn;
            var level = new WalkableMesh(new TileCache(folder: null));
            // The lower floor ends at z = -run, where the ramp begins, so the ramp is the only way
            // up.
            level.Add(Box(new(0, -0.1f, -run - 3), new(8, 0.2f, 6), turn));
            // The length is that of the slope itself, 6 m at 30 degrees. The box lies 0.1 m down,
            // half its thickness, so its upper face is the plane that the placement describes.
            level.Add(Box(new(0, -0.1f, 0), new(2, 0.2f, MathF.Sqrt(run * run + Rise * Rise)), ramp));
            level.Add(Box(new(0, Rise - 0.1f, 2), new(2, 0.2f, 4), turn));

            var outcome = new PathFinder(level).Find(
                Vector3.Transform(new(0, 0, -run - 2), turn),
                Vector3.Transform(new(0, Rise, 2.5f), turn),
                path
            );
            if (outcome != PathOutcome.Complete)
                parted.Add($"{slope} degrees turned {yaw}, {lift} m high, {shift} m across");
        }
        Assert.Empty(parted);
    }

    /// <summary>
    /// The block stands on the floor with its top at the given height, and the goal is on that top.
    /// When the step is too high, the way must end as Partial beside or before it.
    /// </summary>
    [Theory]
    [InlineData(0.3f, PathOutcome.Complete)]
    [InlineData(0.6f, PathOutcome.Partial)]
    public void OnlyALowStepIsClimbed(float height, PathOutcome expected)
    {
        mesh.Add(Box(new(0, -0.5f, 0), new(20, 1, 20)));
        mesh.Add(Box(new(5, height / 2, 5), new(4, height, 4)));

        Assert.Equal(expected, new PathFinder(mesh).Find(new(-5, 0, -5), new(5, height, 5), path));
    }

    [Fact]
    public void PathsThroughClutterStayOnTheMeshAndAreNearlyStraight()
    {
        // A fixed seed gives the same posts and the same goals on each run.
        var random = new Random(3);
        // Stays within 35 m of the middle, 5 m inside the edge of the 80 m floor.
        Vector3 Anywhere() => new(random.NextSingle() * 70 - 35, 0, random.NextSingle() * 70 - 35);
        mesh.Add(Box(new(0, -0.5f, 0), new(80, 1, 80)));
        // Thicker than this, and the posts shut in a goal now and then, which ends a path before it.
        for (var i = 0; i < 200; i++)
            mesh.Add(
                Box(
                    Vector3.Zero,
                    new(0.3f, 2, 0.3f + 3 * random.NextSingle()),
                    Matrix4x4.CreateRotationY(i) * Matrix4x4.CreateTranslation(Anywhere())
                )
            );

        var finder = new PathFinder(mesh);
        float walked = 0,
            straight = 0;
        for (var i = 0; i < 500; i++)
        {
            // The start is moved onto the mesh first, which lets the test demand that the path
            // begins at exactly that point. The goal is left as drawn and may fall inside a post,
            // so the straight distance is later taken to where the path ends.
            var (from, to) = (mesh.Nearest(Anywhere(), 4)!.Value.Position, Anywhere());
            Assert.Equal(PathOutcome.Complete, finder.Find(from, to, path));
            Assert.Equal(from, path[0]);
            foreach (var (a, b) in path.Zip(path.Skip(1)))
            {
                walked += Vector3.Distance(a, b);
                // Looks for the mesh within 1 cm at steps of 0.1 m. Two equal points in a row give
                // no step at all, so the zero vector is never normalized.
                for (var along = 0f; along < Vector3.Distance(a, b); along += 0.1f)
                    Assert.NotNull(mesh.Nearest(a + Vector3.Normalize(b - a) * along, 0.01f));
            }
            straight += Vector3.Distance(from, path[^1]);
        }
        // Compares the sums over all 500 paths: a single one may wind more than 6 percent, but
        // together they may not. Below 1 is impossible for a chain of segments, beyond rounding.
        Assert.InRange(walked / straight, 1, 1.06f);
    }

    [Fact]
    public void ALongDetourIsFoundAfterAnUnreachableGoalAndWhenABridgeAppears()
    {
        // Two wooded banks; the southern one is split by a wall with a gap at its far end.
        mesh.Add(Box(new(0, -0.5f, -21), new(120, 1, 40)));
        mesh.Add(Box(new(0, -0.5f, 21), new(120, 1, 40)));
        // Runs from x = -60 to 56 on a bank that ends at 60, so the gap is 4 m wide and over 110 m
        // from the start.
        mesh.Add(Box(new(-2, 1, -21), new(116, 2, 0.3f)));
        // The posts fill both banks, and x / 200 skews their rows slightly so that they do not
        // line up with the grid.
        for (var x = -57f; x < 58; x += 2.3f)
        for (var z = -39f; z < 40; z += 2.9f)
            mesh.Add(Box(new(x, 1, z + x / 200), new(0.2f, 2, 0.2f)));
        var finder = new PathFinder(mesh);
        // The start and the point behind the wall are 4 m apart, but the way between them goes to
        // the gap and back, some 220 m.
        Vector3 start = new(-55, 0, -19),
            behindTheWall = new(-55, 0, -23),
            across = new(-55, 0, 5);

        // The same finder takes both searches twice in turn, so anything left over from the
        // unreachable goal would show in the long detour that follows.
        for (var repeat = 0; repeat < 2; repeat++)
        {
            Assert.Equal(PathOutcome.Partial, finder.Find(start, across, path));
            // The bank ends at z = -1 and the mesh keeps a little way in from the edge; the way
            // must stop there, at the point facing the goal.
            Assert.Equal(-1.2, path[^1].Z, 0.2);
            Assert.Equal(PathOutcome.Complete, finder.Find(start, behindTheWall, path));
        }
        // Spans z from -2 to 2 and so overlaps each bank by 1 m, at the end farthest from the
        // start. The finder is kept, so it must take in a mesh that changed after its earlier
        // searches.
        mesh.Add(Box(new(55, -0.5f, 0), new(5, 1, 4)));
        Assert.Equal(PathOutcome.Complete, finder.Find(start, across, path));
    }

    [Fact]
    public void APathEndsAtTheNearestReachablePointAndFailsWithoutGround()
    {
        mesh.Add(Box(new(0, -0.5f, 0), new(20, 1, 20)));
        var finder = new PathFinder(mesh);

        Assert.Equal(PathOutcome.Partial, finder.Find(new(-5, 0, 0), new(60, 0, 3), path));
        // The floor ends at x = 10. The way stops just inside it and level with the goal at z = 3,
        // the closest that can be reached.
        Assert.InRange(Vector3.Distance(path[^1], new(9.8f, 0, 3)), 0, 0.15f);
        Assert.Equal(PathOutcome.Failed, finder.Find(new(60, 0, 3), Vector3.Zero, path));
        // A goal that is not a number must give Failed and not an exception or an endless search.
        Assert.Equal(PathOutcome.Failed, finder.Find(Vector3.Zero, new(float.NaN), path));
        // The partial way filled this list earlier, so a failed search has to leave it empty.
        Assert.Empty(path);
    }

    [Fact]
    public async Task StoredTilesAreReadBackAndDamagedOnesAreBakedAgain()
    {
        var folder = Directory.CreateTempSubdirectory();
        var pieces = Box(new(8, -0.5f, 8), new(10, 1, 10)).Concat(Box(new(8, 1, 8), new(1, 2, 3))).ToArray();
        var recipe = new TileRecipe(default, pieces, LowestFloor: -10);
        // Baked from the pieces in reverse order, so the comparisons below also require that the
        // order of the pieces makes no difference.
        var baked = new TileBaker().Bake(recipe with { Pieces = [.. pieces.Reverse()] });
        // Writes the tile to the folder. The checks that follow use new caches, so nothing this
        // one holds in memory can answer for the file.
        await new TileCache(folder.FullName).Prepare([recipe], CancellationToken.None);

        // A copy keeps the fingerprint, so patches can only have come from the file.
        Assert.Equal(baked, new TileCache(folder.FullName).Get(recipe with { Pieces = [] }, new()));

        // Single also requires that one recipe made exactly one file. Its contents are replaced by
        // 48 zero bytes, which cannot be read as the tile, so the next Get has to bake from the
        // full pieces.
        File.WriteAllBytes(folder.GetFiles().Single().FullName, new byte[48]);
        Assert.Equal(baked, new TileCache(folder.FullName).Get(recipe, new()));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task TheCacheDropsItsOldestFilesAndDoesWithoutAFolderThatItCannotWrite()
    {
        var folder = Directory.CreateTempSubdirectory();
        var recipe = new TileRecipe(default, Box(new(8, -0.5f, 8), new(10, 1, 10)), LowestFloor: -10);
        var old = Path.Combine(folder.FullName, "old.tile");
        File.WriteAllText(old, "");
        // Dated far back, so that this file is the oldest whatever the clock says.
        File.SetLastWriteTimeUtc(old, DateTime.UnixEpoch);

        // The path runs through an ordinary file, so the folder cannot be created. Prepare must
        // not throw, and Get must still return patches.
        var beneathAFile = new TileCache(Path.Combine(old, "navigation"));
        await beneathAFile.Prepare([recipe], CancellationToken.None);
        Assert.NotEmpty(beneathAFile.Get(recipe, new()));

        // The new tile makes two files where one is allowed, and the older one has to go.
        await new TileCache(folder.FullName, mostFiles: 1).Prepare([recipe], CancellationToken.None);
        Assert.NotEqual(old, Assert.Single(folder.GetFiles()).FullName);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AChangeIsNearOnlyTheWaysThatPassItAndTooManyToRememberAreNearEveryWay()
    {
        mesh.Add(Box(new(0, -0.5f, 0), new(60, 1, 20)));
        var version = mesh.Version;
        Vector3 from = new(-20, 0, -5),
            to = new(-20, 0, 5);

        // A turned car beside the way, whose box in plan comes within a metre of it.
        var car = new CutVolume(new(-16.8f, 0.8f, 0), new(1, 0.8f, 2.4f), Vector2.Normalize(new(1, 1)));
        mesh.Add(car);
        // Turned by 45 degrees, the car reaches (1 + 2.4) * 0.707 = 2.4 m to either side, to x =
        // -19.2. The way at x = -20 is 0.8 m off: within a reach of 1, outside a reach of 0.
        Assert.True(mesh.ChangedNear(version, from, to, reach: 1));
        Assert.False(mesh.ChangedNear(version, from, to, reach: 0));
        Assert.False(mesh.ChangedNear(mesh.Version, from, to, reach: 1));

        // Another that moves on at the far end leaves the way as it was, until too many moves have been made to tell.
        version = mesh.Version;
        // This is a second volume, 30 m from the way; the first stays where it was added.
        car = car with { Centre = new(10, 0.8f, 0) };
        mesh.Add(car);
        // Each hop is a removal and an addition. At hop 100 there have been 201 calls since the
        // version was taken, and the answer must still be exact; after 401 it may no longer be a
        // false no. The car only moves further off, from x = 10 to 20, so the last yes cannot come
        // from nearness.
        for (var hop = 0; hop < 200; hop++)
        {
            if (hop == 100)
                Assert.False(mesh.ChangedNear(version, from, to, reach: 1));
            mesh.Remove(car);
            car = car with { Centre = car.Centre + new Vector3(0.05f, 0, 0) };
            mesh.Add(car);
        }
        Assert.True(mesh.ChangedNear(version, from, to, reach: 1));
    }

    // Versions that wrap round past the largest number still come after those before them, and a version the mesh has not
    // come to is no sign that nothing changed.
    [Fact]
    public void AChangeAfterTheVersionsWrapRoundIsStillNearTheWaysThatPassIt()
    {
        var floor = Box(new(0, -0.5f, 0), new(60, 1, 20));
        // A trial mesh that shows which version adding the floor leads to, so that the real one
        // can start just far enough below the largest number.
        var counting = new WalkableMesh(new TileCache(folder: null));
        counting.Add(floor);
        var level = new WalkableMesh(new TileCache(folder: null), firstVersion: int.MaxValue - counting.Version);
        level.Add(floor);
        var version = level.Version;
        Vector3 from = new(-20, 0, -5),
            to = new(-20, 0, 5);

        level.Add(new CutVolume(new(-20, 0.8f, 0), new(1, 0.8f, 1), Vector2.UnitX));
        // Makes sure that the number really did wrap; otherwise the checks after it would prove
        // nothing about wrapping.
        Assert.True(level.Version < version);
        Assert.True(level.ChangedNear(version, from, to, reach: 1));
        Assert.False(level.ChangedNear(level.Version, from, to, reach: 1));
        Assert.True(level.ChangedNear(level.Version + 1, from, to, reach: 1));
    }

    // A cut takes out every cell whose middle it blocks, and such a cell may stick out of the volume's reach by up to half
    // its width: a way that runs just outside, and that the cut closes, is near the change all the same.
    [Fact]
    public void AWayThatACutClosesIsNearItEvenWhereItPassesJustOutsideItsReach()
    {
        Vector3 from = new(1.35f, 0, -5),
            to = new(1.35f, 0, 5);
        var closed = 0;
        // The cut's side moves from 0.98 to 1.115 in steps of 5 mm. With a body's 0.36 m added
        // that is 1.34 to 1.475, passing the way at x = 1.35, so the sweep covers the narrow band
        // where a cell may or may not be taken out.
        for (var step = 0; step < 28; step++)
        {
            var (half, level) = (0.98f + step * 0.005f, new WalkableMesh(new TileCache(folder: null)));
            level.Add(Box(new(0, -0.5f, 0), new(12, 1, 12)));
            var version = level.Version;
            // The way has to be clear before the cut, or its closing could not be put down to the
            // cut.
            Assert.True(level.IsClear(level.Nearest(from, 1)!.Value, to));
            level.Add(new CutVolume(new(0, 0.8f, 0), new(half, 0.8f, 1), Vector2.UnitX));
            // A cut that leaves the way open says nothing about the rule, so it is not counted.
            if (level.IsClear(level.Nearest(from, 1)!.Value, to))
                continue;
            closed++;
            Assert.True(level.ChangedNear(version, from, to, reach: 0), $"a cut reaching {half} m to either side");
        }
        // At least one cut must have closed the way, or the check in the loop never ran.
        Assert.InRange(closed, 1, 100);
    }

    /// <summary>
    /// Centre and size are in the box's own frame, and place is applied to the finished corners, so
    /// a box is shaped first and then turned and moved. Without a place it stays as it is.
    /// </summary>
    private static TilePiece[] Box(Vector3 centre, Vector3 size, Matrix4x4? place = null)
    {
        // Twelve triangles, two to a face, as corner numbers from 0 to 7. They all wind the same
        // way round as seen from outside; a reordered triple would turn its triangle over.
        int[] corners =
        [
            0,
            1,
            2,
            1,
            3,
            2,
            4,
            6,
            5,
            5,
            6,
            7,
            0,
            4,
            1,
            1,
            4,
            5,
            2,
            3,
            6,
            3,
            7,
            6,
            0,
            2,
            4,
            2,
            6,
            4,
            1,
            5,
            3,
            3,
            5,
            7,
        ];
        // The three bits of the number choose the low or high side in x, y and z. Corner 5 is
        // binary 101: high x, low y, high z, so a box of size (4, 3, 0.3) has it at centre + (2,
        // -1.5, 0.15).
        Vector3 Corner(int bits) =>
            centre + size * (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f));
        return TilePiece.Split([
            .. corners.Select(bits => Vector3.Transform(Corner(bits), place ?? Matrix4x4.Identity)),
        ]);
    }
}
