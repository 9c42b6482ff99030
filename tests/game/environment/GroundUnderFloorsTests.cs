namespace Kestrun.Game.Tests;

/// <summary>
/// A building stands on the ground with its floor a little above it. Inside, across all of the floor that one walks on, the
/// terrain must stay below the boards and nothing of its growth may stand: a slope under a house comes up through its floor
/// at the back, and grass, ferns or pebbles that the growth map lets grow there poke up through the room.
/// </summary>
public sealed class GroundUnderFloorsTests
{
    /// <summary>The top of a building's ground floor lies this high over its origin or less, and its floor is this large.</summary>
    private const float HighestFloor = 0.3f;
    private const float LeastFloorArea = 4;

    /// <summary>How far in from the floor's edge, under the walls, the room begins.</summary>
    private const float Walls = 0.3f;

    /// <summary>How far below the floor the ground must stay, so that it never shows through it.</summary>
    private const float Clearance = 0.02f;

    private const float Step = 0.25f;

    public static TheoryData<string, string[]> Levels => LevelLoads.WithQuests;

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoGroundOrGrowthComesUpInsideABuilding(string level, string[] scenes)
    {
        var files = ContentFiles.Shipped();
        // A building's model is named after its template.
        var kinds = files.List("templates/buildings", "*.yaml").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        using var host = LevelLoads.Load(level, scenes, files);

        var terrain = Terrain.Active;
        Assert.NotNull(terrain);
        // Grass, flowers, ferns, reeds and pebbles are strewn as batches.
        var growth = Find.All<MeshBatch>(includeInactive: true)
            .SelectMany(batch => batch.Poses.Select(pose => (batch.Object.Name, pose.Translation)))
            .ToList();
        var buildings = Find.All<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Mesh is { } mesh && kinds.Contains(mesh.Name))
            .Select(renderer => renderer.Transform.Parent ?? renderer.Transform)
            .Distinct()
            .ToList();
        Assert.NotEmpty(buildings);

        List<string> faults = [];
        var floors = 0;
        foreach (var building in buildings)
        {
            var name = $"{building.Object.Path} at {building.Position.Flat}";
            foreach (var (min, max) in FloorsOf(building))
            {
                floors++;
                var (from, to) = (min + new Vector3(Walls, 0, Walls), max - new Vector3(Walls, 0, Walls));
                var boards = building.ToWorldPoint(max with { X = 0, Z = 0 }).Y;
                var (highest, where) = (float.MinValue, Vector3.Zero);
                for (var x = from.X; x <= to.X; x += Step)
                for (var z = from.Z; z <= to.Z; z += Step)
                {
                    var place = building.ToWorldPoint(new(x, max.Y, z));
                    if (terrain.HeightAt(place) is var height && height > highest)
                        (highest, where) = (height, place);
                }
                if (highest > boards - Clearance)
                    faults.Add(
                        $"{name}: the ground reaches {highest:0.00} m at {where.Flat}, where the floor is at {boards:0.00} m"
                    );

                var inside = growth
                    .Where(copy =>
                        building.ToLocalPoint(copy.Translation) is var local
                        && local.X > from.X
                        && local.X < to.X
                        && local.Z > from.Z
                        && local.Z < to.Z
                        && local.Y < max.Y + 3
                    )
                    .ToList();
                if (inside.Count > 0)
                    faults.Add(
                        $"{name}: {inside.Count} of "
                            + string.Join(", ", inside.Select(copy => copy.Name).Distinct())
                            + $" grow inside, such as at {inside[0].Translation.Flat}"
                    );
            }
        }

        Assert.True(floors > 0, $"{level}: no building has a floor to walk on");
        Assert.True(faults.Count == 0, $"{level}: {faults.Count} floors spoilt\n{string.Join("\n", faults)}");
    }

    /// <summary>The boxes of a building's ground floor, in its own space: solid, level with it, low and large.</summary>
    private static IEnumerable<(Vector3 Min, Vector3 Max)> FloorsOf(Transform building)
    {
        foreach (var box in building.Object.GetAllBelow<BoxCollider>(includeInactive: true))
        {
            if (box.IsTrigger)
                continue;
            var corners = Enumerable
                .Range(0, 8)
                .Select(i =>
                    building.ToLocalPoint(
                        box.Transform.ToWorldPoint(
                            box.Center + box.Size * new Vector3((i & 1) - 0.5f, (i >> 1 & 1) - 0.5f, (i >> 2) - 0.5f)
                        )
                    )
                )
                .ToList();
            var (min, max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
            var level = box.Transform.Rotation.Inverted * building.Rotation is var turn && MathF.Abs(turn.W) > 0.9999f;
            if (level && max.Y is > 0 and <= HighestFloor && (max.X - min.X) * (max.Z - min.Z) >= LeastFloorArea)
                yield return (min, max);
        }
    }
}
