namespace Kestrun.Game.Tests;

/// <summary>
/// Leaves and branches that the camera can come into are left out of its picture while they stand between the lens and
/// the hero, so that a tree beside him never fills the screen with green. So are the things that are not leaves but grow
/// out past what keeps the lens off them where they are placed larger, such as the station's growths with their spikes.
/// </summary>
public sealed class FoliageViewTests : EnvironmentFixture
{
    /// <summary>How far a drawing may reach past its colliders before a lens that they keep out fits inside it.</summary>
    private const float LensRoom = 0.25f;

    /// <summary>Templates in other materials that are drawn out past their colliders, and stand aside at any size.</summary>
    private static readonly string[] Outgrown = ["station/Growth"];

    [Fact]
    public void FoliageThatALensCanEnterStandsAside()
    {
        var templates = PlacedTemplates().ToList();
        Assert.Subset(templates.ToHashSet(), Outgrown.ToHashSet());
        var leaves = Assets.Load<Material>("materials/Foliage.yaml");
        List<string> open = [];
        var foliage = 0;
        foreach (var template in templates)
        {
            var thing = Place(template);
            var solid = thing.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger).ToList();
            foreach (var drawing in thing.GetAllBelow<MeshRenderer>())
            {
                if (Outgrown.Contains(template))
                {
                    if (!drawing.StandsAside)
                        open.Add($"{template}: {drawing.Object.Name}");
                    continue;
                }
                if (drawing.Material != leaves)
                    continue;
                foliage++;
                if (!drawing.StandsAside && CanHoldALens(drawing.Bounds, solid))
                    open.Add($"{template}: {drawing.Object.Name}");
            }
            thing.Destroy();
        }

        Assert.True(foliage > 5, $"only {foliage} drawings of foliage were found");
        Assert.True(
            open.Count == 0,
            $"foliage that the lens can enter and that stays in the picture:\n{string.Join('\n', open)}"
        );
    }

    /// <summary>Whether the drawing reaches past the box of its colliders far enough on some side to hold a lens.</summary>
    private static bool CanHoldALens(Bounds drawing, List<Collider> solid)
    {
        if (solid.Count == 0)
            return true;
        var kept = solid.Select(collider => collider.Bounds).Aggregate((a, b) => a.Including(b));
        var beyond = Vector3.Max(kept.Min - drawing.Min, drawing.Max - kept.Max);
        return MathF.Max(beyond.X, beyond.Z) > LensRoom;
    }
}
