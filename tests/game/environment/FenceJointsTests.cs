using Xunit.Abstractions;

namespace Kestrun.Game.Tests;

/// <summary>
/// A row of panels laid along the ground tilts each panel with the slope under it, so where the ground tips over a brink two
/// panels part at the top. Wherever one can stand beside a row, it must be closed at the hero's knees and waist.
/// </summary>
public sealed class FenceJointsTests(ITestOutputHelper output)
{
    /// <summary>Heights over the ground at which a gap in a row would take in a body.</summary>
    private static readonly float[] Heights = [0.45f, 0.9f];

    /// <summary>Metres of an opening that a body only brushes: it cannot get a shoulder into it.</summary>
    private const float Narrow = 0.3f;

    private const float Step = 0.05f;

    public static TheoryData<string, string[]> Levels => LevelLoads.WithQuests;

    [Theory]
    [MemberData(nameof(Levels))]
    public void RowsAreClosedWhereverOneCanStandBesideThem(string level, string[] scenes)
    {
        using var host = LevelLoads.Load(level, scenes);
        var terrain = Terrain.Active!;

        List<string> openings = [];
        foreach (var (name, from, to) in Panels(terrain))
        {
            var along = Vector2.Normalize(to - from);
            var across = new Vector3(along.Y, 0, -along.X);
            var length = Vector2.Distance(from, to);
            foreach (var height in Heights)
            {
                float? opened = null;
                for (var s = 0f; s <= length; s += Step)
                {
                    var at = Ground(terrain, from + along * s);
                    var open =
                        !WalkableGround.IsSteep(terrain, at)
                        && !Physics.Raycast(at + Vector3.Up * height + across, -across, out _, 2, hitTriggers: false);
                    if (open)
                        opened ??= s;
                    if ((!open || s + Step > length) && opened is { } start)
                    {
                        if (s - start > Narrow)
                        {
                            var where = from + along * start;
                            openings.Add(
                                $"{name} at ({where.X:0.0}, {where.Y:0.0}), {height} m up: {s - start:0.00} m open"
                            );
                        }
                        opened = null;
                    }
                }
            }
        }
        foreach (var opening in openings)
            output.WriteLine(opening);
        Assert.Empty(openings);
    }

    /// <summary>
    /// Each panel of a row, from one end to the other in plan: a thin upright box on the terrain, its only collider, among siblings of the same name.
    /// </summary>
    private static IEnumerable<(string Name, Vector2 From, Vector2 To)> Panels(Terrain terrain)
    {
        foreach (var box in Find.All<BoxCollider>())
        {
            var transform = box.Transform;
            if (
                box.IsTrigger
                || transform.Parent is not { } row
                || row.Children.Count(sibling => sibling.Object.Name == transform.Object.Name) < 3
                || Colliders(transform) > 1
            )
                continue;
            var size = box.Size * transform.LocalScale;
            var (length, thickness) = (MathF.Max(size.X, size.Z), MathF.Min(size.X, size.Z));
            if (thickness > 0.5f || length < 1 || size.Y < 1)
                continue;
            // Along the line on the ground through the panel's pivot, which its tilt turns about.
            var axis = Vector3.Transform(size.X > size.Z ? Vector3.UnitX : Vector3.UnitZ, transform.Rotation);
            var half = new Vector2(axis.X, axis.Z) * length / 2;
            var middle = new Vector2(transform.Position.X, transform.Position.Z);
            // Rows are laid on the terrain; a wall on a floor of its own is not one.
            if (MathF.Abs(transform.Position.Y - Ground(terrain, middle).Y) > 1)
                continue;
            yield return (row.Object.Name, middle - half, middle + half);
        }
    }

    private static int Colliders(Transform part) =>
        part.Object.Components.OfType<Collider>().Count() + part.Children.Sum(Colliders);

    private static Vector3 Ground(Terrain terrain, Vector2 place)
    {
        var at = new Vector3(place.X, 0, place.Y);
        return at with { Y = terrain.HeightAt(at) };
    }
}
