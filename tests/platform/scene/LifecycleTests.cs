/*
 * Checks how scenes load and unload, and how objects are created, started, copied, reparented and
 * destroyed. Scenes are registered with Define as functions that build dormant objects; a load
 * request only makes progress while the world steps, so tests call Finish or Step before they look
 * at the result. Most order checks read the diary, while the copy and pose checks look at the
 * objects themselves.
 */
namespace Kestrun.Platform.Tests;

public sealed class LifecycleTests : SceneFixture
{
    [Fact]
    public void ALoadEndsTheOldScenesThenCreatesEverythingBeforeAnyStart()
    {
        // Puts b ahead of a in creation and in start, although the scene lists a first.
        World.CreatedFirst = [typeof(Leader)];
        Make("old");
        Make("kept").Object.KeepAcrossLoads();
        // A value the clock cannot give, so the final 0 proves that a's start ran and read the
        // level time.
        var levelTime = -1f;
        Define("Level", () =>
            [
                Dormant("a", a => a.During["start"] = () => levelTime = Clock.LevelTime),
                SceneObject.CreateDormant("b").Add<Leader>().Object,
            ]
        );
        // Moves the level time past zero, so that reading 0 later shows the load has reset it.
        Step(10);
        Take();

        Finish(Scenes.Load("Level"));

        Assert.Equal("old.torn old.destroyed b.created b.enabled a.created a.enabled b.start a.start", Take());
        Assert.Equal(0, levelTime);
        Assert.NotNull(Find.Named("kept"));
        Assert.Equal("Level", SceneObject.Create("new").Scene!.Name);
    }

    [Fact]
    public void RequestsRunInOrderAndAMovedRootOutlivesItsScene()
    {
        Define("Level", () => []);
        Define("Cave", () => [Dormant("bat"), Dormant("torch")]);
        var level = Scenes.Load("Level");
        var cave = Scenes.LoadAdditive("Cave");
        Finish(level);
        // Both requests were made at once, yet the second is still open when the first is done.
        Assert.False(cave.IsDone);
        Finish(cave);
        // Above zero because an additive load, unlike a plain one, leaves the level time running.
        var levelTime = Clock.LevelTime;

        Scenes.Move(Find.Named("torch")!, "Level");
        // Unloading a scene that is not there logs no error and does not hold up the next request.
        Scenes.Unload("Nowhere");
        Finish(Scenes.Unload("Cave"));

        Assert.True(levelTime > 0);
        Assert.Equal(["torch"], Find.All<Witness>().Select(witness => witness.Object.Name));
    }

    [Fact]
    public void ALoadTakesAFrameAndReportsAtMostNineTenthsUntilItIsDone()
    {
        Define("Level", () => [Dormant("a")]);
        var load = Scenes.Load("Level");
        var seen = new List<float> { load.Progress };
        while (!load.IsDone)
        {
            Step();
            seen.Add(load.Progress);
        }

        Assert.True(seen.Count > 1);
        Assert.Equal(0, seen[0]);
        Assert.Equal(1, seen[^1]);
        Assert.All(seen[..^1], progress => Assert.InRange(progress, 0, 0.9f));
        // The fixture's Prepare reports 1 straight away, yet 0.9 is still seen before 1. With 0 as
        // the first reading, the load takes at least two steps.
        Assert.Equal(0.9f, seen[^2]);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedAtItsFirstActivationAndStartsOnce()
    {
        var holder = SceneObject.Create("holder");
        holder.IsActive = false;
        var a = Make("a", holder.Transform);
        // Set before the first activation, so it also covers that one; each later enabling asks
        // for another call.
        a.During["enabled"] = a.AskForStartCall;
        Step();
        Assert.Equal("", Take());

        holder.IsActive = true;
        Assert.Equal("a.created a.enabled", Take());
        Step();
        holder.IsActive = false;
        // Only the holder was inactive, so leaving it enables a again. It gets a second use call
        // but no second start.
        a.Transform.SetParent(null);
        Step();

        Assert.Equal("a.start a.use a.disabled a.enabled a.use", Take());
    }

    [Fact]
    public void AComponentThatDisablesItselfAtCreationGetsNothingMore()
    {
        // The set-up action runs before OnCreated, so the action for created is in place in time.
        // Never having been enabled, a gets no disabled note either.
        SceneObject.Create("a").Add<Witness>(a => a.During["created"] = () => a.Enabled = false).Object.Destroy();
        Step(2);
        Assert.Equal("a.created a.destroyed", Take());
    }

    [Fact]
    public void DestructionWaitsForTheFramesEndAndLeavesHarmlessReferences()
    {
        var parent = Make("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        var (child, rescued) = (Make("child", parent.Transform), Make("rescued", parent.Transform));
        child.Object.Tag = "Enemy";
        // Runs while the parent is being destroyed; a child moved out at this point survives.
        parent.During["disabled"] = () => rescued.Transform.SetParent(null);

        parent.Object.Destroy(delay: 1);
        // 59 frames of 1/60 s fall short of the one second delay, and two more pass it even if the
        // sum is rounded.
        Step(59);
        Assert.Single(Find.AllTagged("Enemy"));
        Step(2);

        // The variables still hold their objects, which now report that they no longer exist but
        // can still tell their last position.
        Assert.False(child.Exists() || child.Object.Exists() || child.Transform.Exists());
        Assert.Empty(Find.AllTagged("Enemy"));
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position);
        Assert.True(rescued.Exists() && rescued.IsRunning);
    }

    [Fact]
    public void ACopyHasItsOwnListsAndInnerReferencesButSharesOuterOnes()
    {
        var outside = SceneObject.Create("outside");
        var root = SceneObject.CreateDormant("root");
        var hand = SceneObject.Create("hand", root.Transform);
        // One reference points inside the copied tree and one outside it, to tell the two cases
        // apart.
        var original = root.Add<Holder>(holder =>
            holder.grips = [new() { at = hand.Transform }, new() { at = outside.Transform }]
        );

        var copy = new Template(root).Instantiate(Vector3.One, Quaternion.Identity).Get<Holder>()!;

        Assert.Same(copy.Transform.Children[0], copy.grips[0].at);
        Assert.Same(outside.Transform, copy.grips[1].at);
        Assert.Same(hand.Transform, original.grips[0].at);
        // The pose is applied before OnCreated runs; otherwise this would be the template's
        // position.
        Assert.Equal(Vector3.One, copy.CreatedAt);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var (car, driver) = (SceneObject.Create("car").Transform, SceneObject.Create("driver").Transform);
        car.SetPose(new Vector3(5, 0, 0), Quaternion.FromAngles(0, 90, 0));
        car.LocalScale = new Vector3(2);
        driver.Position = new Vector3(7, 0, 0);

        driver.SetParent(car);
        // The driver is 2 units from the car along X. The car's turn of 90 degrees makes that its
        // forward direction, and its scale of 2 halves the distance to 1.
        Assert.True(driver.LocalPosition.IsSamePoint(Vector3.Forward));
        Assert.Equal(Vector3.One, driver.Scale);

        car.Position += Vector3.Up;
        Assert.True(driver.Position.IsSamePoint(new Vector3(7, 1, 0)));
    }

    /// <summary>
    /// Adds nothing to Witness; a type of its own is what CreatedFirst needs to pick it out.
    /// </summary>
    private sealed class Leader : Witness;

    private sealed class Grip
    {
        public Transform? at;
    }

    private sealed class Holder : Component
    {
        public List<Grip> grips = [];

        public Vector3 CreatedAt { get; private set; }

        protected internal override void OnCreated() => CreatedAt = Transform.Position;
    }
}
