namespace Kestrun.Game.Tests;

/// <summary>
/// The station's arches stand in the yard, the caves and the laboratory, where people arrive and leave by them. Their iron
/// ring stops a body and the camera's lens as a wall does, and the way through the ring stays open.
/// </summary>
public sealed class ArchTests
{
    /// <summary>Places on the ring's iron, from the arch's foot: across, up.</summary>
    private static readonly (float Across, float Up)[] Iron =
    [
        (2.3f, 0.5f),
        (2.6f, 1.6f),
        (2.3f, 2.9f),
        (1.6f, 3.7f),
        (0, 4.3f),
    ];

    /// <summary>Places in the way through: across, up; a body's radius goes round each.</summary>
    private static readonly (float Across, float Up)[] Through = [(0, 1), (1.2f, 1), (-1.2f, 1), (0, 2.6f)];

    private const float Lens = 0.1f;
    private const float Body = 0.32f;

    [Fact]
    public void TheRingStopsWhatGoesIntoItAndTheWayThroughIsOpen()
    {
        using var host = LevelLoads.Load("Level03", ["Headland", "SeaCaves", "Laboratory"]);
        var arches = Arches();
        Assert.True(arches.Count == 5, string.Join(", ", arches.Select(arch => arch.Transform.Position)));

        var faults = new List<string>();
        foreach (var arch in arches)
        {
            var at = arch.Transform;
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            foreach (var (across, up) in Iron)
            {
                var start = at.ToWorldPoint(new Vector3(side * across, up, -1.5f));
                if (!HitsArch(start, at.Forward, Lens, arch))
                    faults.Add($"the arch at {at.Position} lets a lens through its iron at {across * side}, {up}");
            }
            foreach (var (across, up) in Through)
            {
                var start = at.ToWorldPoint(new Vector3(across, up, -1.5f));
                if (HitsArch(start, at.Forward, Body, arch))
                    faults.Add($"the arch at {at.Position} stops a body in its way through at {across}, {up}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(host.Errors);
    }

    /// <summary>Whether a ball swept 3 m along a way from a start meets the arch.</summary>
    /// <summary>
    /// Between the ring and a wall behind or before it there is either no room for anybody or room to walk and turn: a gap
    /// that only just takes a body is where one is caught.
    /// </summary>
    [Fact]
    public void ARingStandsAgainstAWallOrWellOffIt()
    {
        const float Shut = 0.3f;
        const float Open = 1.1f;
        using var host = LevelLoads.Load("Level03", ["Headland", "SeaCaves", "Laboratory"]);
        var faults = new List<string>();
        foreach (var arch in Arches())
        {
            var at = arch.Transform;
            foreach (var face in (ReadOnlySpan<float>)[1, -1])
            foreach (var across in (ReadOnlySpan<float>)[2.5f, -2.5f])
            {
                var from = at.ToWorldPoint(new Vector3(across, 1, face * 0.26f));
                var way = face * at.Forward;
                if (
                    Physics.Raycast(from, way, out var hit, Open, ClearView.Walls, hitTriggers: false)
                    && hit.Distance > Shut
                )
                    faults.Add(
                        $"the arch at {at.Position} leaves a gap of {hit.Distance:0.00} m to {hit.Collider.Object.Name}"
                    );
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<SceneObject> Arches() =>
        Find.All<MeshRenderer>()
            .Select(renderer => ArchOf(renderer.Transform))
            .OfType<SceneObject>()
            .Distinct()
            .ToList();

    private static bool HitsArch(Vector3 start, Vector3 way, float radius, SceneObject arch) =>
        Physics
            .CollidersInCapsule(start, start + (3 * way), radius, ClearView.Walls, hitTriggers: false)
            .Any(collider => ArchOf(collider.Transform) == arch);

    private static SceneObject? ArchOf(Transform? part)
    {
        for (; part is not null; part = part.Parent)
            if (part.Object.Name == "Arch" && part.Parent?.Object.Name != "Arch")
                return part.Object;
        return null;
    }
}
