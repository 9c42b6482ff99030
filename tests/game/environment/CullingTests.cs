/*
 * Checks the components that hide renderers or switch off objects by their distance from the view.
 * Each test makes its objects at the origin, moves View, and plays just past the component's
 * interval, because a change of distance shows only at the next check. What is asserted before
 * that check is the state in which the component starts its objects.
 */
namespace Kestrun.Game.Tests;

public sealed class CullingTests : EnvironmentFixture
{
    [Fact]
    public void APropStartsHiddenAndIsFarAtExactlyItsDistance()
    {
        var renderer = Make<MeshRenderer>();
        var culling = renderer.Object.Add<LevelOfDetail>(prop => prop.updateInterval = 5);
        Host.Step();
        Assert.False(renderer.Enabled);
        Play(5);
        Assert.True(renderer.Enabled);

        (culling.Enabled, culling.Enabled) = (false, true);
        Assert.False(renderer.Enabled);
        // The view is now exactly 100 m away, and the limit itself counts as far, so the renderer
        // stays hidden after another interval.
        View.Position = new(100, 0, 0);
        Play(5.1f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void AnEarlyCheckHidesWhatIsFarOnceLoadingHasEnded()
    {
        var renderer = Make<MeshRenderer>();
        // With 1000 s between regular checks, only the early one can hide the renderer within
        // these few frames. The null entry must be passed over.
        Make<LevelOfDetails>(props =>
            (props.checkOnEnable, props.thisRenderers, props.updateInterval) = (true, [null, renderer], 1000)
        );
        (View.Position, GameStatus.isLoaded) = (new(200, 0, 0), true);
        Host.Step(2);
        Assert.True(renderer.Enabled);
        GameStatus.isLoaded = false;
        Host.Step();
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void WholeObjectsAreSwitchedByTheirOwnRules()
    {
        var (flat, near, far) = (SceneObject.Create("Flat"), SceneObject.Create("Near"), SceneObject.Create("Far"));
        View.Position = new(0, 200, 0);
        Make<DeactivateOnDistance>(check => (check.objectToDeactivate, check.doNotUseHeight) = (flat, true));
        // The view is 200 m up. Flat ignores height and so is at no distance, Near reaches 201 m,
        // and Far keeps a default that falls short. The entry without an object must do no harm.
        Make<DeactObjectsOnDist>(check =>
            check.objectsToDeactivate = [
                new(),
                new() { objectToDeactivate = near, activeDistance = 201 },
                new() { objectToDeactivate = far },
            ]
        );
        Assert.False(flat.IsActive || near.IsActive);
        Play(1.1f);
        Assert.Equal((true, true, false), (flat.IsActive, near.IsActive, far.IsActive));
    }

    [Theory]
    [InlineData(5, 50, "high", false, true)]
    [InlineData(3, 10, "low", false, true)]
    [InlineData(4, 51, null, true, false)]
    [InlineData(4, 100, null, false, false)]
    [InlineData(1, 10, null, true, true)]
    public void ATreeShowsWhatDistanceAndQualityAllow(
        int quality,
        float distance,
        string? shown,
        bool farShown,
        bool solid
    )
    {
        GameStatus.instance = SceneObject.CreateDormant("Manager").Add<GameStatus>();
        var (high, low) = (new Material(), new Material());
        var tree = Make<RandomTree2>(made =>
        {
            (made.treeRenderer, made.lodRenderer, made.treeCollider) = (
                Make<MeshRenderer>(),
                Make<MeshRenderer>(),
                Make<BoxCollider>()
            );
            (made.checkDistance, made.treeMaterials) = (true, [new() { hQMaterial = high, lQMaterial = low }]);
        });
        Host.Step();
        (Quality.Level, View.Position) = (quality, new(distance, 0, 0));
        Play(1.1f);

        Assert.Equal(
            (shown is not null, farShown, solid),
            (tree.treeRenderer!.Enabled, tree.lodRenderer!.Enabled, tree.treeCollider!.Enabled)
        );
        if (shown is not null)
            Assert.Same(shown == "high" ? high : low, tree.treeRenderer.Material);
    }
}
