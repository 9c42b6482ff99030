using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Kestrun.Game.Tests;

/// <summary>
/// Out of doors, two solid things may touch or leave the hero room to pass between them, but never a gap that is open and yet
/// narrower than he is: he walks into it along the way, is wedged there, and gets out only by turning back. Each solid thing
/// of a level is felt round from outside at the height of the hero's knees, waist and chest, and from each point of its face
/// a fan of rays goes out to the next solid thing.
/// </summary>
public sealed class GapsOutdoorsTests(ITestOutputHelper output)
{
    /// <summary>
    /// The hero's capsule is this wide, and with its skin the next; a seam narrower than the last is met as one face, as if
    /// the two touched.
    /// </summary>
    private const float HeroWidth = 0.6f,
        Reach = 0.64f,
        Touch = 0.08f;

    /// <summary>Heights over the ground at which a body meets things, above what it steps onto.</summary>
    private static readonly float[] Heights = [0.45f, 0.9f, 1.5f];

    /// <summary>Degrees either side of a face's normal at which the rays go out.</summary>
    private static readonly float[] Fan = [0, -30, 30, -60, 60];

    /// <summary>Metres between the points felt on a thing's face, at most.</summary>
    private const float Spacing = 0.12f;

    /// <summary>Things larger than this across are ground or buildings: gaps are looked for from the things beside them.</summary>
    private const float Largest = 14;

    public static TheoryData<string, string[]> Levels => LevelLoads.WithQuests;

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoSolidThingsLeaveAGapNarrowerThanTheHero(string level, string[] scenes)
    {
        using var host = LevelLoads.Load(level, scenes);
        ShowEverything();
        host.Step(2);

        var gaps = Gaps(Terrain.Active!, ScatteredGroups(ContentFiles.Shipped()));
        foreach (var gap in gaps)
            output.WriteLine(gap);
        Assert.True(gaps.Count == 0, $"{level}: {gaps.Count} gaps narrower than the hero\n{string.Join("\n", gaps)}");
    }

    /// <summary>Makes solid what is solid only near the camera, so that the whole level is felt at once.</summary>
    private static void ShowEverything()
    {
        foreach (var check in Find.All<DistanceCheck>(includeInactive: true))
        {
            check.Enabled = false;
            switch (check)
            {
                case LevelOfDetail one:
                    one.thisCollider.IfExists()?.Enabled = true;
                    break;
                case LevelOfDetails several:
                    foreach (var collider in several.thisColliders)
                        collider.IfExists()?.Enabled = true;
                    break;
                case DeactivateOnDistance { objectToDeactivate: { } hidden }:
                    hidden.IsActive = true;
                    break;
            }
        }
        foreach (var watch in Find.All<DeactObjectsOnDist>(includeInactive: true))
        {
            watch.Enabled = false;
            foreach (var hidden in watch.objectsToDeactivate)
                hidden.objectToDeactivate.IfExists()?.IsActive = true;
        }
    }

    private static List<string> Gaps(Terrain terrain, (HashSet<string> Things, HashSet<string> Rim) scattered)
    {
        var solids = Find.All<Collider>()
            .Where(collider =>
                IsSolid(collider) && collider.Bounds.Size is var size && size.X < Largest && size.Z < Largest
            )
            .ToList();
        var found = new Dictionary<(SceneObject, SceneObject), (float Width, Vector3 Where)>();
        List<CastHit> hits = [];
        foreach (var solid in solids)
        {
            var bounds = solid.Bounds;
            var centre = bounds.Center;
            var reach = new Vector2(bounds.Size.X, bounds.Size.Z).Length() / 2 + 0.5f;
            var ground = terrain.HeightAt(centre);
            var points = Math.Max(24, (int)(MathF.Tau * reach / Spacing));
            foreach (var height in Heights)
            {
                var y = ground + height;
                if (y < bounds.Min.Y || y > bounds.Max.Y)
                    continue;
                for (var i = 0; i < points; i++)
                {
                    var angle = MathF.Tau * i / points;
                    var outward = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                    var from = new Vector3(centre.X, y, centre.Z) + outward * reach;
                    Physics.RaycastAll(from, -outward, hits, 2 * reach, hitTriggers: false);
                    if (hits.FirstOrDefault(hit => hit.Collider == solid) is not { Collider: not null } face)
                        continue;
                    var normal = new Vector3(face.Normal.X, 0, face.Normal.Z);
                    if (normal.LengthSquared() < 0.25f)
                        continue;
                    normal = Vector3.Normalize(normal);
                    foreach (var degrees in Fan)
                    {
                        var ray = Quaternion.FromAngles(0, degrees, 0) * normal;
                        var start = face.Point + ray * 0.005f;
                        if (!Physics.Raycast(start, ray, out var next, Reach, hitTriggers: false))
                            continue;
                        if (!IsSolid(next.Collider) || Owner(next.Collider) == Owner(solid))
                            continue;
                        if (
                            IsRoofed(start + ray * (next.Distance / 2))
                            || WalkableGround.IsSteep(terrain, start + ray * (next.Distance / 2))
                        )
                            continue;
                        var key = Pair(Owner(solid), Owner(next.Collider));
                        var width = next.Distance + 0.005f;
                        if (!found.TryGetValue(key, out var known) || width < known.Width)
                            found[key] = (width, start + ray * (next.Distance / 2));
                    }
                }
            }
        }
        return
        [
            .. found
                .Where(gap => gap.Value.Width is >= Touch and < HeroWidth)
                .Where(gap =>
                    IsScattered(gap.Key.Item1, scattered.Things) || IsScattered(gap.Key.Item2, scattered.Things)
                )
                .Where(gap => !IsScattered(gap.Key.Item1, scattered.Rim) && !IsScattered(gap.Key.Item2, scattered.Rim))
                .OrderBy(gap => gap.Value.Where.X)
                .Select(gap =>
                    $"{gap.Value.Width:0.00} m at ({gap.Value.Where.X:0.0}, {gap.Value.Where.Y:0.0}, {gap.Value.Where.Z:0.0}) between {gap.Key.Item1.Path} and {gap.Key.Item2.Path}"
                ),
        ];
    }

    /// <summary>
    /// The names of the groups that scenes and fragments strew solid things into, each thing an object of its own. The rim
    /// along the sea is strewn too, and closes up on the crags by the shore as it is meant to.
    /// </summary>
    private static (HashSet<string> Things, HashSet<string> Rim) ScatteredGroups(ContentFiles files)
    {
        var scatter = new Regex(
            @"name: (\w+)(?:,? scatter: \{[^\n]*| *\n +scatter: \{[^\n]*| *\n +scatter: *\n(?: {6,}[^\n]*\n)+)"
        );
        var rim = new Regex(@"name: (\w+)[^\n]*(?:\n[^\n]*){0,2}?sea-rim");
        var texts = files
            .Roots.SelectMany(root => Directory.EnumerateFiles(root, "*.yaml", SearchOption.AllDirectories))
            .Where(file => file.Contains("scenes") || file.Contains("fragments"))
            .Select(File.ReadAllText)
            .ToList();
        return (
            [
                .. texts
                    .SelectMany(text => scatter.Matches(text))
                    .Where(match => match.Value.Contains("template:") && !match.Value.Contains("sea-rim"))
                    .Select(match => match.Groups[1].Value),
            ],
            [.. texts.SelectMany(text => rim.Matches(text)).Select(match => match.Groups[1].Value)]
        );
    }

    private static bool IsScattered(SceneObject thing, HashSet<string> scattered) =>
        thing.Transform.Parent?.Object is { Components.Length: 0 } group && scattered.Contains(group.Name);

    private static (SceneObject, SceneObject) Pair(SceneObject one, SceneObject other) =>
        string.CompareOrdinal(one.Path, other.Path) < 0 ? (one, other) : (other, one);

    /// <summary>What stops a body and stays where it stands: no ground, no people, nothing that falls or swings.</summary>
    private static bool IsSolid(Collider collider) =>
        collider is not TerrainCollider
        && !collider.IsTrigger
        && collider.Body is not { IsKinematic: false }
        && collider.Object.Layer is var layer
        && (layer == Layers.IndexOf(LayerNames.Default) || layer == Layers.IndexOf(LayerNames.Glass));

    /// <summary>The whole thing that a collider is part of: up to the group that holds it, which has no parts of its own.</summary>
    private static SceneObject Owner(Collider collider)
    {
        var owner = collider.Object;
        while (owner.Transform.Parent is { } parent && parent.Object.Components.Length > 0)
            owner = parent.Object;
        return owner;
    }

    /// <summary>Whether the ground is too steep to stand on, where nobody walks into a gap.</summary>
    private static bool IsRoofed(Vector3 place) =>
        Physics.Raycast(place, new Vector3(0, 1, 0), out var roof, 30, hitTriggers: false) && !roof.Collider.IsTrigger;
}
