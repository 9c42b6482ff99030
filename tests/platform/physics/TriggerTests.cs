/*
 * Checks which trigger events a volume raises, and when. The constructor places a 4 m trigger cube
 * at the origin with a listener on it, and a test then moves walkers or bodies about and reads the
 * words through Next. Since Next steps the world and empties the record, each expected string
 * holds just the events of those steps.
 */
namespace Kestrun.Platform.Tests;

public sealed class TriggerTests : PhysicsFixture
{
    private readonly BoxCollider volume;
    private readonly PhysicsListener heard;

    public TriggerTests()
    {
        volume = Box(default, new(4));
        volume.IsTrigger = true;
        // The listener is switched off, yet the tests expect it to hear trigger events all the
        // same.
        heard = volume.Object.Add<PhysicsListener>(listener => listener.Enabled = false);
    }

    [Fact]
    public void AWalkerEntersStaysAndLeavesWhileSceneryGoesUnnoticed()
    {
        Floor();
        var walker = Walker(new(0, 0.02f, -5));
        var own = walker.Object.Add<PhysicsListener>();
        // The floor reaches into the volume but has no body, and the walker is still outside, so
        // nothing is reported.
        Assert.Equal("", Next());

        walker.Move(new(0, 0, 5));
        Assert.Equal("enter stay stay", Next(steps: 3));
        walker.Move(new(0, 0, 5));
        Assert.Equal("exit", Next(steps: 2));
        Assert.Equal("enter stay stay exit", own.Take());

        volume.Transform.Position = walker.Transform.Position;
        Assert.Equal("enter", Next());
    }

    [Fact]
    public void DisablingRaisesNoExitAndEnablingInsideEntersAgain()
    {
        var walker = Walker(default);
        Assert.Equal("enter", Next());
        walker.Enabled = false;
        Assert.Equal("", Next());
        walker.Enabled = true;
        Assert.Equal("enter", Next());

        volume.Object.IsActive = false;
        volume.Object.IsActive = true;
        // No step runs between the two switches, yet the volume has forgotten the walker and says
        // "enter" rather than "stay".
        Assert.Equal("enter", Next());
    }

    [Fact]
    public void EachColliderOfABodyCountsAndTheBodyIsTold()
    {
        var body = At(default).Add<RigidBody>(body => body.IsKinematic = true);
        var own = body.Object.Add<PhysicsListener>();
        Box(Vector3.Left, Vector3.One, body.Transform);
        Box(Vector3.Right, Vector3.One, body.Transform);

        // Both boxes lie inside the volume, so one body enters twice, once per collider.
        Assert.Equal("enter enter", Next());
        Assert.Equal("enter enter", own.Take());
    }

    [Fact]
    public void SeparatedLayersAndIgnoredPairsRaiseNothing()
    {
        volume.Object.Layer = Water;
        Walker(default).Object.Layer = Enemy;
        var ignored = Walker(Vector3.Right);
        // The pair is ignored while the walker is disabled, and enabling it must keep that.
        ignored.Enabled = false;
        Physics.IgnorePair(ignored, volume);
        ignored.Enabled = true;
        Assert.Equal("", Next());

        ignored.Object.IsActive = false;
        ignored.Object.IsActive = true;
        // Switching the whole object off and on, unlike its collider, drops the ignored pair.
        Assert.Equal("enter", Next());
    }

    [Theory]
    [InlineData(0, "enter")]
    [InlineData(Enemy, "")]
    public void AWalkerOnAnotherLayerEntersUnlessTheLayersAreSeparated(int layer, string expected)
    {
        volume.Object.Layer = Water;
        var walker = Walker(new(0, 0, -5));
        walker.Object.Layer = layer;
        Assert.Equal("", Next());

        walker.Transform.Position = default;
        Assert.Equal(expected, Next());
    }

    private string Next(int steps = 1)
    {
        Host.Step(steps);
        return heard.Take();
    }
}
