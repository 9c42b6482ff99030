/*
 * Plays animator graphs on a Puppet and checks the poses, root motion, events and state times that
 * result. The usual path is to add an animator through Puppet.Animate, set its parameters, step
 * the world with Puppet.Run and compare the heights of two bones. The still clips hold Leg and
 * Spine at 1, 3 or 7, so a height in between, such as 2 or 4, tells which clips were mixed and in
 * what share. Parameters must be set before the Run that should see them, as the graph advances
 * only while the world steps or Animate is called.
 */
namespace Kestrun.Platform.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const string Walking = "layers: { Base: { states: { Walk: clips/Walk.yaml } } }";

    /// <summary>
    /// The point 0 1 of Move is itself a blend by kind, from height 7 at 0 to height 1 at 1. Upper
    /// is masked to Spine, so its states cannot move Leg, and its state Empty has no clip and
    /// leaves the spine to Base.
    /// </summary>
    private const string Layered = """
        floats: [x, y, pace: 1]
        ints: [kind]
        bools: [dead]
        triggers: [wave]
        layers:
          Base:
            states:
              Move:
                blend: [x, y]
                of: { 0 0: clips/Low.yaml, 1 0: clips/High.yaml, 0 1: { blend: kind, of: [clips/Higher.yaml, clips/Low.yaml] } }
                speedBy: pace
              Death: clips/Higher.yaml
            transitions: [any -> Death if dead fade 0]
          Upper:
            mask: Spine
            states: { Empty: , Wave: clips/High.yaml }
            transitions:
              - Empty -> Wave if wave and kind >= 2 fade 0.2
              - Wa* -> Empty
        """;

    private readonly Puppet puppet = new();

    public void Dispose() => puppet.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AWalkCoversItsClipsDistanceAndEachEventFiresOnceACycle(int framesPerSecond)
    {
        puppet.Body.Transform.Angles = new Vector3(0, 90, 0);
        puppet.Animate(Walking).AppliesRootMotion = true;
        puppet.Run(8.5f, framesPerSecond);

        // 8.5 s is ten cycles of 0.8 s and 0.5 s more, at which the root has come 0.6 + 0.3 = 0.9
        // m. The yaw of 90 degrees turns the walk from +z to +x.
        Assert.Equal(10 * 1.2f + 0.9f, puppet.Body.Transform.Position.X, 0.005f);
        // The motion goes to the body, so the Root bone must stay in place, or the distance would
        // count twice.
        Assert.Equal(Vector3.Zero, puppet.Leg.Parent!.LocalPosition);
        string[] cycle = ["start", "middle", "end"];
        // The eleventh cycle has passed its middle at 0.4 s but not its end at 0.8 s, hence 33
        // notes less one.
        Assert.Equal(Enumerable.Repeat(cycle, 11).SelectMany(notes => notes).SkipLast(1), puppet.Listener.Notes);
    }

    [Fact]
    public void ATurningWalkComesFullCircle()
    {
        puppet.Content.Write(
            "clips/Arc.yaml",
            "{ wrap: loop, tracks: { Root: { position: { 0: [0, 0, 0], 1: [1, 0, 1] }, rotation: { 0: [0, 0, 0], 1: [0, 90, 0] } } } }"
        );
        puppet.Animate("layers: { Base: { states: { Arc: clips/Arc.yaml } } }").AppliesRootMotion = true;

        // Each cycle moves by (1, 0, 1) in the frame turned so far. The second therefore adds (1,
        // 0, -1), which gives (2, 0, 0), and the next two lead back to the origin.
        puppet.Run(2, framesPerSecond: 30);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), puppet.Body.Transform.Position) < 0.01f);
        puppet.Run(2, framesPerSecond: 30);
        Assert.True(puppet.Body.Transform.Position.Length() < 0.01f);
    }

    [Fact]
    public void RootMotionMovesTheCapsuleUpToAWall()
    {
        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = new Vector3(0, 0, 3);
        wall.Add<BoxCollider>(box => box.Size = new Vector3(10, 10, 1));
        var capsule = puppet.Body.Add<CapsuleController>();
        puppet.Animate(Walking).AppliesRootMotion = true;
        puppet.Run(4);

        // Unhindered, five cycles would cover 6 m. The wall's near face is at 3 - 0.5 = 2.5, and
        // the capsule's centre stops a radius short of it.
        Assert.Equal(2.5f - capsule.Radius, puppet.Body.Transform.Position.Z, 0.1f);
    }

    /// <summary>
    /// Values beyond the outermost clip are clamped: x = 5 gives 3 and kind = 9 gives 1. Although
    /// kind is declared among the ints, 0.5 is not rounded and mixes 7 and 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.5f, 0, 0, 2)]
    [InlineData(5, 0, 0, 3)]
    [InlineData(0, 1, 0, 7)]
    [InlineData(0, 1, 0.5f, 4)]
    [InlineData(0, 1, 9, 1)]
    public void BlendsFollowTheirParameters(float x, float y, float kind, float height)
    {
        var animator = puppet.Animate(Layered);
        animator.Set("x", x);
        animator.Set("y", y);
        animator.Set("kind", kind);
        puppet.Run(0.01f);
        puppet.AssertHeights(height, height);
    }

    [Fact]
    public void ATriggerWaitsForItsTransitionWhichKeepsTheSourceCurrent()
    {
        var animator = puppet.Animate(Layered);
        animator.SetTrigger("wave");
        puppet.Run(0.5f);
        // With kind still at 0 the transition cannot start, so the trigger stays set.
        Assert.True(animator.GetBool("wave"));

        animator.Set("kind", 2);
        puppet.Run(0.1f);
        Assert.False(animator.GetBool("wave"));
        // Halfway through the fade of 0.2 s the spine is at (1 + 3) / 2 = 2 and the trigger is
        // already spent, but Empty still counts as the current state.
        Assert.True(animator.InTransition(1) && animator.IsIn(1, "Empty"));
        puppet.AssertHeights(leg: 1, spine: 2);

        puppet.Run(0.2f);
        Assert.True(!animator.InTransition(1) && animator.IsIn(1, "Wave"));
        puppet.AssertHeights(leg: 1, spine: 3);

        // Wa* matches Wave by its first letters and has no condition. Wave was still current 0.3 s
        // after it began; at 1.05 s, past its clip's length of 1 s, it has been left.
        puppet.Run(0.75f);
        Assert.True(animator.IsIn(1, "Empty"));
        puppet.AssertHeights(leg: 1, spine: 1);
    }

    [Fact]
    public void StateTimeFollowsItsSpeedsAndSurvivesDisablingButNotThePool()
    {
        var animator = puppet.Animate(Layered);
        animator.Set("pace", 2);
        // A parameter that the graph does not declare is ignored, since Run would fail on a logged
        // error.
        animator.Set("unknown", 1);
        puppet.Run(1);
        // At pace 2 the clip of 1 s runs through twice in a second, and the state's length shrinks
        // to 0.5 s.
        Assert.Equal(2, animator.State(0).NormalizedTime, 0.001f);
        Assert.Equal(0.5f, animator.State(0).Length);

        animator.Set("dead", true);
        puppet.Run(0.5f);
        animator.Enabled = false;
        puppet.Run(1);
        (animator.Enabled, animator.Speed) = (true, 0);
        // At speed 0 the time stands still but the pose is still written, which brings Leg back
        // from zero to 7.
        puppet.Leg.LocalPosition = Vector3.Zero;
        puppet.Run(1);
        Assert.Equal(0.5f, animator.State(0).NormalizedTime, 0.001f);
        puppet.AssertHeights(leg: 7, spine: 7);

        // Deactivating the object, unlike disabling the component, takes the graph back to its
        // first state.
        puppet.Body.IsActive = false;
        Assert.True(animator.IsIn(0, "Move"));
    }

    [Fact]
    public void AnAdditiveLayerAddsItsDepartureFromItsFirstFrame()
    {
        puppet.Content.Write(
            "clips/Sway.yaml",
            "tracks: { Spine: { position: { 0: [0, 5, 0], 1: [0, 7, 0] }, rotation: { 0: [0, 10, 0], 1: [0, 50, 0] } } }"
        );
        puppet.Animate(
            """
            layers:
              Base: { states: { A: clips/High.yaml } }
              Sway: { additive: true, weight: 0.5, states: { B: clips/Sway.yaml } }
            """
        );
        puppet.Run(1.5f);

        // From its first frame Sway departs by 7 - 5 = 2 and by 50 - 10 = 40 degrees. Weight 0.5
        // adds half of that: 1 on top of Base's 3, and a turn of 20 degrees.
        puppet.AssertHeights(leg: 3, spine: 4);
        Assert.Equal(20, puppet.Spine.LocalAngles.Y, 0.1f);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(5, 0.6f)]
    public void TheLeftHandReachesTowardItsGoal(float distance, float reached)
    {
        var turned = Quaternion.FromAngles(10, 20, 30);
        puppet.Animate(Walking);
        puppet.Listener.Goal = new HandGoal(new Vector3(0, 0, distance), turned, 1, 1);
        puppet.Run(0.01f);

        // The arm has two segments of 0.3, so a goal 5 away leaves it stretched at 0.6, while the
        // hand still takes the goal's rotation.
        Assert.True(Vector3.Distance(new Vector3(0, 0, reached), puppet.Hand.Position) < 0.002f);
        Assert.True(Quaternion.Angle(turned, puppet.Hand.Rotation) < 0.2f);
    }

    [Fact]
    public void PosingAllocatesNothing()
    {
        var animator = puppet.Animate(Layered);
        var player = puppet.Body.Add<ClipPlayer>();
        AnimationClip[] clips = [Puppet.Clip("Low"), Puppet.Clip("High")];
        animator.Set("kind", 2);
        void PoseForASecond()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                animator.SetTrigger("wave");
                player.CrossFade(clips[frame / 50], 0.2f);
                // Calling Animate directly keeps the rest of the world's step out of the count.
                animator.Animate(0.02f);
                player.Animate(0.02f);
            }
        }

        // The first pass takes the one-time costs, such as compiling the methods, so that the
        // second counts posing alone.
        PoseForASecond();
        Assert.Equal(0, Allocated.By(PoseForASecond));
    }

    [Theory]
    [InlineData("states: { A: Missing }", "Missing")]
    [InlineData("states: { A: clips/Gone.yaml }", "clips/Gone.yaml")]
    [InlineData("states: { A: { blend: nope, of: [clips/Low.yaml] } }", "nope")]
    [InlineData("states: { A: }, transitions: [A -> B]", "'B'")]
    [InlineData("states: { A: }, transitions: [A -> A if ready]", "ready")]
    [InlineData("states: { A: }, transitions: [A -> A fade]", "ends early")]
    [InlineData("states: { A: }, masks: Spine", "masks")]
    public void AFaultyGraphIsAnErrorWithItsFileAndLine(string layer, string mention)
    {
        var error = Assert.Throws<ContentException>(() => puppet.Animate($"layers:\n  Base: {{ {layer} }}"));
        // The layer stands on the second line of the graph, and even a missing clip is reported
        // there, where it is named.
        Assert.StartsWith("animators/test.yaml:2:", error.Message);
        Assert.Contains(mention, error.Message);
    }
}
