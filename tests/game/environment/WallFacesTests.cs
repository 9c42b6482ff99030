using Kestrun.Scenarios;

namespace Kestrun.Game.Tests;

/// <summary>
/// What is drawn standing out of a building's or a solid prop's colliders, as an eave, a frame, a chimney, a beam, a pipe or
/// a rail, has a collider that follows it: a lens stopped at the collider behind it would otherwise be inside it, with its
/// faces filling the picture.
/// </summary>
public sealed class WallFacesTests : EnvironmentFixture
{
    /// <summary>Nearer to a collider than this, a face is part of it, as paint, a vent's slats or a strip of trim are.</summary>
    private const float Flush = 0.08f;

    /// <summary>Further from every collider than this, a face stands free, and a lens meets it in the open.</summary>
    private const float Proud = 0.3f;

    /// <summary>A lens never comes this near the floor, where a step's riser or a footing stands.</summary>
    private const float AboveFloor = 0.3f;

    /// <summary>Higher than this above a walkable floor, a lens on a boom over the hero's shoulder never comes.</summary>
    private const float LensReach = 5.5f;

    /// <summary>
    /// The buildings and solid props that are shipped, with what a test of each leaves out: a thing that a lens passes
    /// through or sees through, and those whose drawing does not yet keep within its colliders. The highest floor that a
    /// walker stands on is given where the drawing rises further above it than a lens reaches.
    /// </summary>
    private static readonly Dictionary<string, string> LeftOut = new()
    {
        ["props/WashingLine"] = "a line and the cloth on it, which a lens passes through",
        ["props/TelegraphPole"] = "wires, which a lens passes through",
        ["props/WireFence"] = "a mesh of wire, which a lens sees through",
        ["props/Bunting"] = "flags on a line, which a lens passes through",
        ["props/Sandbags"] =
            "not yet: the ends of its courses, which its solid reaching out to would change the cover fought round",
    };

    /// <summary>Parts of a thing that a lens passes through, drawn apart from the rest of it.</summary>
    private static readonly Dictionary<string, string> PartsLeftOut = new()
    {
        ["props/Tent GuyRopes"] = "ropes, which a lens passes through",
    };

    private static readonly Dictionary<string, float> HighestFloor = new()
    {
        ["buildings/Church"] = 0,
        ["buildings/Inn"] = 3.4f,
        ["buildings/Lighthouse"] = 0,
        ["buildings/Watchtower"] = 5,
    };

    public static TheoryData<string> Solids =>
        [
            "bodies/station/Laboratory",
            .. PlacedTemplates()
                .Where(template =>
                    template.StartsWith("buildings/", StringComparison.Ordinal)
                    || template.StartsWith("props/", StringComparison.Ordinal)
                    || (template.StartsWith("station/", StringComparison.Ordinal) && char.IsUpper(template[8]))
                )
                .Where(template => !LeftOut.ContainsKey(template))
                .Order(StringComparer.Ordinal),
        ];

    [Theory]
    [MemberData(nameof(Solids))]
    public void NothingDrawnStandsOutOfItsCollidersWithoutOneOfItsOwn(string template)
    {
        var thing = PlaceOnGround(template);
        List<string> open = [];
        var faces = 0;
        var reach = HighestFloor.TryGetValue(template, out var floor) ? floor + LensReach : float.PositiveInfinity;
        var drawings = thing
            .GetAllBelow<MeshRenderer>()
            .Where(drawing => !PartsLeftOut.ContainsKey($"{template} {drawing.Object.Name}"));
        foreach (var (drawing, front) in FrontsOf(drawings))
        {
            faces++;
            if (front.Y > reach || IsNear(front, Flush) || !IsNear(front, Proud))
                continue;
            if (Physics.Raycast(front, Vector3.Down, out _, AboveFloor, hitTriggers: false))
                continue;
            open.Add($"{drawing.Object.Name} {front.X:0.00}, {front.Y:0.00}, {front.Z:0.00}");
        }

        Assert.True(faces > (template.Contains("Laboratory") ? 10000 : 0), $"only {faces} faces were drawn");
        Assert.True(
            open.Count == 0,
            $"{open.Count} of {faces} faces stand out of a collider with nothing solid under them, as at:\n{string.Join('\n', open.Take(30))}"
        );
    }

    /// <summary>
    /// Things so broad that a lens which went into them would show nothing else, as a belt a metre and a half wide, have
    /// colliders round all of them that a lens reaches, not only where they meet the rest: standing free, such a thing has
    /// nothing to stop the lens at its faces.
    /// </summary>
    [Theory]
    [InlineData("props/Crusher")]
    public void NothingBroadStandsFreeOfCollidersWhereALensReaches(string template)
    {
        var thing = PlaceOnGround(template);
        List<string> free = [];
        foreach (var (drawing, front) in FrontsOf(thing.GetAllBelow<MeshRenderer>()))
        {
            if (front.Y < AboveFloor || front.Y > LensReach || IsNear(front, Proud))
                continue;
            free.Add($"{drawing.Object.Name} {front.X:0.00}, {front.Y:0.00}, {front.Z:0.00}");
        }

        Assert.True(
            free.Count == 0,
            $"{free.Count} faces within a lens's reach stand free of every collider, as at:\n{string.Join('\n', free.Take(30))}"
        );
    }

    /// <summary>A template standing on broad ground, its colliders in place.</summary>
    private SceneObject PlaceOnGround(string template)
    {
        var ground = SceneObject.Create("Ground");
        ground.Transform.Position = new(0, -5, 0);
        ground.Add<BoxCollider>(box => box.Size = new(200, 10, 200));
        var thing = Place(template);
        Host.Step();
        return thing;
    }

    /// <summary>A point just in front of each drawn face, where a lens that stood against it would be.</summary>
    private static IEnumerable<(MeshRenderer Drawing, Vector3 Front)> FrontsOf(IEnumerable<MeshRenderer> drawings)
    {
        foreach (var drawing in drawings)
        foreach (var (a, b, c) in Faces.Of(drawing))
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() >= 1e-6f)
                yield return (drawing, ((a + b + c) / 3) + (Vector3.Normalize(normal) * 0.01f));
        }
    }

    private static bool IsNear(Vector3 point, float reach) =>
        Physics.CollidersInSphere(point, reach, hitTriggers: false).Count > 0;
}
