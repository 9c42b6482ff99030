namespace Kestrun.Game.Tests;

/// <summary>
/// What is drawn as a solid thing, taller than a knee and wider than a hand, stops a body and the view: a walker cannot
/// go into it and the lens does not end up inside it with it filling the screen.
/// </summary>
public sealed class SolidPropsTests : EnvironmentFixture
{
    private const float Knee = 0.5f;
    private const float Hand = 0.1f;

    /// <summary>Templates whose tall drawings are meant to be passed through or cannot be reached, and why.</summary>
    private static readonly Dictionary<string, string> PassedThrough = new()
    {
        ["environment/sky"] = "the sky",
        ["station/green-light"] = "a beam of light",
        ["environment/swing"] = "a seat that swings",
        ["buildings/Lighthouse"] = "the lantern room at the tower's top",
        ["props/Campfire"] = "a ring of low stones round the flames",
        ["props/Buoy"] = "moored out at sea",
        ["quests/bags"] = "picked up",
        ["quests/beacon"] = "a marker in the air",
        ["quests/giver"] = "a marker in the air",
        ["quests/finisher"] = "a marker in the air",
        ["creatures/gun-car"] = "a gun that turns on a car",
        ["vehicles/gun-truck"] = "a gun that turns on a car",
        ["combat/hazards/turret"] = "a gun that turns on its mount",
        ["combat/hazards/searchlight"] = "a lamp that turns on its mount",
    };

    /// <summary>Folders of things that are picked up, which a body walks onto to take.</summary>
    private static readonly string[] Taken = ["combat/pickups/", "combat/drops/", "combat/toys/"];

    [Fact]
    public void EveryTallDrawingHasAColliderOfItsOwnUnderIt()
    {
        var templates = PlacedTemplates()
            .Where(template => !PassedThrough.ContainsKey(template))
            .Where(template => !Taken.Any(folder => template.StartsWith(folder, StringComparison.Ordinal)))
            .ToList();
        var leaves = Assets.Load<Material>("materials/Foliage.yaml");
        List<string> open = [];
        var tall = 0;
        foreach (var template in templates)
        {
            var thing = Place(template);
            var solid = thing
                .GetAllBelow<Collider>()
                .Where(collider => !collider.IsTrigger)
                .Select(collider => collider.Bounds)
                .ToList();
            foreach (var drawing in thing.GetAllBelow<MeshRenderer>())
            {
                var drawn = drawing.Bounds;
                if (drawing.Material == leaves || drawn.Size.Y < Knee || MathF.Min(drawn.Size.X, drawn.Size.Z) < Hand)
                    continue;
                tall++;
                var aboveKnee = drawn with { Min = drawn.Min + new Vector3(0, Knee, 0) };
                if (!solid.Any(box => box.Overlaps(aboveKnee)))
                    open.Add($"{template}: {drawing.Object.Name}, {drawn.Size}");
            }
            thing.Destroy();
        }

        Assert.True(tall > 100, $"only {tall} tall drawings were found");
        Assert.True(open.Count == 0, $"tall drawings with nothing solid under them:\n{string.Join('\n', open)}");
    }

    /// <summary>Places on the cairn, from its foot at the checkpoint: across, up, and the way to them along the ground.</summary>
    public static TheoryData<string, float, float, float> CairnParts =>
        new()
        {
            { "the stones", 0, 0.3f, 0 },
            { "the stones", 0, 0.3f, 90 },
            { "the post", 0, 1.2f, 0 },
            { "the post", 0, 1.2f, 90 },
            { "the post", 0, 2.3f, 45 },
            { "the lantern", 0.42f, 1.75f, 0 },
            { "the lantern", 0.42f, 1.75f, 180 },
        };

    [Theory]
    [MemberData(nameof(CairnParts))]
    public void TheCheckpointsCairnStopsABodyAndTheLens(string part, float across, float up, float heading)
    {
        var checkpoint = Place("core/checkpoint");
        var cairn = checkpoint.Transform.FindChild("Cairn")!;
        Host.Step();
        var way = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading)) * Vector3.UnitZ;
        var at = cairn.ToWorldPoint(new Vector3(across, up, 0));
        foreach (var radius in (ReadOnlySpan<float>)[0.1f, 0.32f])
        {
            var start = at - (2 * way);
            var met = Physics
                .CollidersInCapsule(start, start + (4 * way), radius, ClearView.Walls, hitTriggers: false)
                .Any(collider => collider.Transform == cairn);
            Assert.True(met, $"a ball of {radius} m passes through {part} at {across}, {up} heading {heading}");
        }
        // The trigger round the checkpoint stays a trigger, so that standing in it is what lights the lantern.
        Assert.All(checkpoint.GetAll<Collider>(), collider => Assert.True(collider.IsTrigger));
    }
}
