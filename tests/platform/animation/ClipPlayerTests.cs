/*
 * Plays clips on a Puppet through a ClipPlayer, without a graph, and checks wrapping, reverse
 * play, cross-fades, layers and automatic start. The constructor adds the player, so it is already
 * enabled when a test sets it up. Indexing the player with a clip, or calling Add, makes the clip
 * playable by name.
 */
namespace Kestrun.Platform.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly Puppet puppet = new();
    private readonly ClipPlayer player;

    public ClipPlayerTests() => player = puppet.Body.Add<ClipPlayer>();

    public void Dispose() => puppet.Dispose();

    [Theory]
    [InlineData(ClipWrap.Once, 1, false, 0)]
    [InlineData(ClipWrap.Hold, 1, true, 1.25f)]
    [InlineData(ClipWrap.Loop, 0.25f, true, 1.25f)]
    public void WrapDecidesWhatFollowsTheEnd(ClipWrap wrap, float height, bool playing, float time)
    {
        // Rise climbs from 0 to 1 in 1 s and runs for 1.25 s. Once leaves the pose at the end but
        // rewinds the time to 0; Hold and Loop let the time run on past the length, and only the
        // pose is held or wrapped.
        var rise = player[Puppet.Clip("Rise")]!;
        rise.Wrap = wrap;
        player.Play("Rise");
        puppet.Run(1.25f);

        puppet.AssertHeights(leg: 0, spine: height);
        Assert.Equal(playing, player.IsPlaying("Rise"));
        Assert.Equal(time, rise.Time, 0.001f);
    }

    [Fact]
    public void PlaysBackwardsFromItsEnd()
    {
        // Play keeps the time set beforehand: from 1, speed -2 gives 1 - 0.2 = 0.8 after 0.1 s and
        // reaches 0 after 0.5 s.
        var rise = player[Puppet.Clip("Rise")]!;
        (rise.NormalizedTime, rise.Speed) = (1, -2);
        player.Play("Rise");
        puppet.Run(0.1f);
        puppet.AssertHeights(leg: 0, spine: 0.8f);

        puppet.Run(0.5f);
        puppet.AssertHeights(leg: 0, spine: 0);
        Assert.False(rise.Enabled);
    }

    [Fact]
    public void ACrossFadeAskedForEveryFrameRunsOnceAndTouchesOnlyItsLayer()
    {
        player.Add(Puppet.Clip("Higher"), "aim", puppet.Spine).Layer = 2;
        player.CrossFade(Puppet.Clip("Low"), 0.4f);
        player.Play("aim");
        puppet.Run(0.01f);
        // Low has only begun to fade in, yet it poses Leg fully because nothing else plays on its
        // layer.
        puppet.AssertHeights(leg: 1, spine: 7);

        for (var frame = 0; frame < 20; frame++)
        {
            player.CrossFade(Puppet.Clip("High"), 0.4f);
            puppet.Run(0.01f);
        }
        // After 0.2 s of the 0.4 s fade, Leg is halfway from 1 to 3. If each call restarted the
        // fade, it would stay near 1.
        puppet.AssertHeights(leg: 2, spine: 7);

        player.Stop(player["aim"]!.Clip);
        // An unknown name is ignored without an error.
        player.Play("no such clip");
        puppet.Run(0.25f);
        puppet.AssertHeights(leg: 3, spine: 3);
        Assert.False(player.IsPlaying("Low"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutomaticPlayCanBeTurnedOffAfterEnabling(bool automatic)
    {
        (player.Clip, player.PlaysAutomatically) = (Puppet.Clip("High"), automatic);
        puppet.Run(0.1f);
        Assert.Equal(automatic, player.IsPlaying());
    }

    [Fact]
    public void AHandWrittenClipFliesSmoothlyDrivesAFieldAndCalls()
    {
        puppet.Content.Write(
            "clips/Flight.yaml",
            """
            tracks:
              .:
                position: { 0: [0, 0, 0], 1: [10, 0, 0], 2: [20, 0, 0] }
                lookAt: { 0: [10, 0, 10] }
                ClipListener.level: { 0: 0, 2: 1, curve: linear }
              Leg: { rotation: { 0: [0, 0, 0], 2: [0, 360, 0], curve: linear } }
            events: [{ time: 0.5, call: Count, argument: 3 }]
            """
        );
        player.Play(Puppet.Clip("Flight"));
        puppet.Run(1.1f);

        // Constant speed would give exactly 11 at 1.1 s, and the smooth default curve may lie
        // slightly ahead. The linear tracks give 360 * 0.55 = 198 degrees and a level of 0.55.
        Assert.InRange(puppet.Body.Transform.Position.X, 11, 11.3f);
        Assert.InRange(puppet.Body.Transform.Forward.X, -0.13f, -0.1f);
        Assert.Equal(198, puppet.Leg.LocalAngles.Y, 0.1f);
        Assert.Equal(0.55f, puppet.Listener.level, 0.001f);
        Assert.Equal(["#3"], puppet.Listener.Notes);

        player.Stop();
        // Sample poses the body by itself, with the player stopped.
        Puppet.Clip("Flight").Sample(puppet.Body, 0);
        Assert.Equal(Vector3.Zero, puppet.Body.Transform.Position);
    }
}
