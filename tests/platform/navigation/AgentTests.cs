/*
 * Runs walking agents, planners and path requests in a headless world and checks routes, avoidance
 * and changes to the navigation mesh. The constructor lays the ground, each test adds walls or
 * walkers, and StepUntil advances the host until a condition holds or its time is up. Walker
 * builds the usual agent with capsule and avoidance, while Block supplies the solid geometry.
 * Dispose also asserts that the host logged no errors, so each test checks that too.
 */
namespace Kestrun.Platform.Tests;

public sealed class AgentTests : IDisposable
{
    /// <summary>
    /// The first point lies north of the house, whose door faces south, so the route has to go
    /// round. The second stands on the upper floor, whose top is at 3 m.
    /// </summary>
    private static readonly Vector3 BehindTheHouse = new(1, 0, 9),
        Upstairs = new(3, 3, 2);

    private readonly TemporaryContent content = new();

    /// <summary>
    /// The ground's top lies at y = 0, and it reaches 30 m from the centre along x and z.
    /// </summary>
    public AgentTests() => Block(new(0, -0.5f, 0), new(60, 1, 60));

    public void Dispose()
    {
        Assert.Empty(content.Host.Errors);
        content.Dispose();
    }

    [Fact]
    public void AnAgentGoesRoundAHouseThroughItsDoorAndUpstairs()
    {
        BuildHouse();
        var agent = Walker(BehindTheHouse, Upstairs);

        StepUntil(() => agent.ReachedEndOfPath, seconds: 16);

        Assert.InRange(Vector3.Distance(agent.Position, Upstairs), 0, 0.4f);
    }

    [Fact]
    public void ASimulatedPositionClimbsTheStairsAndLeavesItsObject()
    {
        BuildHouse();
        var agent = Walker(BehindTheHouse, Upstairs);
        agent.MovesObject = false;

        StepUntil(() => agent.ReachedEndOfPath, seconds: 16);
        Assert.InRange(Vector3.Distance(agent.Position, Upstairs), 0, 0.4f);
        // Only the simulated position walked; the object is still at the start.
        Assert.Equal(BehindTheHouse, agent.Transform.Position);

        agent.Teleport(new(9, 0, 9));
        content.Host.Step(5);
        // A teleport drops the old path and the arrival with it, so the agent neither walks back
        // nor counts as having arrived.
        Assert.Equal((new Vector3(9, 0, 9), false, false), (agent.Position, agent.HasPath, agent.ReachedEndOfPath));
    }

    [Fact]
    public void APlannerReroutesWhenACutClosesTheDoorAndWhenItOpensAgain()
    {
        // The walls span x from -30 to -0.5 and from 0.5 to 10. That leaves a 1 m door at x = 0
        // and open ground beyond x = 10.
        Block(new(-15.25f, 1.5f, 0), new(29.5f, 3, 0.3f));
        Block(new(5.25f, 1.5f, 0), new(9.5f, 3, 0.3f));
        var planner = SceneObject.Create("Planner").Add<PlannerAgent>();
        planner.Position = new(0, 0, -5);
        planner.Destination = new(0, 0, 5);
        Assert.Equal((true, false), (planner.IsPathPending, planner.HasPath));
        content.Host.Step();
        Assert.Equal(10, planner.RemainingDistance, 0.1);

        var door = SceneObject.Create("Door").Add<NavigationCut>();
        Navigation.ForceUpdate();
        // With the door cut, the way leads round the wall's end at x = 10, and two legs of about
        // 11.2 m make at least 22.4 m.
        StandUntil(() => planner.RemainingDistance is > 22 and < 25);
        Assert.True(planner.SteeringTarget.X > 10);

        // The obstacle covers x from 9.5 to 30.5 and so closes the last way round. The path can
        // then only end on the near side, where z is negative.
        SceneObject
            .Create("Fire")
            .Add<NavigationObstacle>(fire => (fire.Center, fire.Size) = (new(20, 0, 0), new(21, 2, 1)));
        StandUntil(() => planner.Corners[^1].Z < 0);

        door.Enabled = false;
        StandUntil(() => planner.Corners[^1].Z == 5);
        Assert.Equal(Vector3.Zero, planner.Transform.Position);

        void StandUntil(Func<bool> condition) =>
            StepUntil(
                () =>
                {
                    // Putting the position back before each check keeps the remaining distance
                    // comparable, as it is measured from the same start.
                    planner.Position = new(0, 0, -5);
                    return condition();
                },
                seconds: 2
            );
    }

    [Fact]
    public void TwentyAgentsCrossASquareWithoutAJam()
    {
        // The starts lie 18 degrees apart on a circle of 10 m, and each agent heads for the
        // opposite point, so all the straight routes meet in the centre.
        var starts = Enumerable.Range(0, 20).Select(i => Quaternion.FromAngles(0, i * 18, 0) * new Vector3(0, 0, 10));
        var agents = starts.Select(start => Walker(start, -start)).ToList();
        var closest = float.MaxValue;

        // Alone, one takes 7 s.
        StepUntil(
            () =>
            {
                closest = MathF.Min(
                    closest,
                    agents.Min(one =>
                        agents.Where(other => other != one).Min(other => Vector3.Distance(one.Position, other.Position))
                    )
                );
                return agents.TrueForAll(agent => agent.ReachedEndOfPath);
            },
            seconds: 13
        );

        // Two capsules of radius 0.3 touch at 0.6 m, so 0.7 asks for a little clearance.
        Assert.True(closest > 0.7f, $"Two came within {closest} m and bumped.");
    }

    [Fact]
    public void AnAgentGivesWayToSomebodyWithoutAnAgentWhoCrossesItsWay()
    {
        var agent = Walker(new(-6, 0, 0), new(6, 0, 0));
        var passer = SceneObject.Create("Passer");
        passer.Transform.Position = new(0, 0, -6);
        var body = passer.Add<CapsuleController>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (0.3f, 1.8f, new(0, 0.92f, 0))
        );
        // The passer has no agent, so this component is what makes it known to the walker's
        // avoidance.
        passer.Add<LocalAvoidance>();
        var closest = float.MaxValue;

        // Both would be at the crossing after 2 s, where one standing there now would not be.
        StepUntil(
            () =>
            {
                body.Move(new Vector3(0, 0, 3) * Clock.FrameTime);
                closest = MathF.Min(closest, (agent.Position - passer.Transform.Position).Flat.Length());
                return agent.ReachedEndOfPath;
            },
            seconds: 8
        );

        Assert.True(closest > 0.7f, $"They came within {closest} m and bumped.");
    }

    [Fact]
    public void AnAgentLeavesItsObjectWhereItIsPutWhileItsCapsuleIsOffAndThenWalksOn()
    {
        var agent = Walker(new(-6, 0, 0), new(6, 0, 0));
        StepUntil(() => agent.Position.X > -5, seconds: 2);
        var capsule = agent.Get<CapsuleController>()!;
        capsule.Enabled = false;
        // The spot is in the air and off the route, so both falling and walking on would show as a
        // change.
        var put = agent.Transform.Position + new Vector3(0, 1.5f, 2);
        agent.Transform.Position = put;

        for (var frame = 0; frame < 20; frame++, content.Host.Step())
            Assert.Equal(put, agent.Transform.Position);
        capsule.Enabled = true;
        StepUntil(() => agent.ReachedEndOfPath, seconds: 8);
    }

    [Fact]
    public void OnlyTheLatestRequestIsAnsweredAndNeverInItsOwnFrame()
    {
        var requester = SceneObject.Create("Asker").Add<PathRequester>();
        requester.Object.Add<FunnelModifier>();
        List<NavigationPath> answers = [];
        requester.Completed += answers.Add;

        requester.Request(Vector3.Zero, new(5, 0, 5));
        requester.Request(new(1, 0.9f, 1), new(-25, 0, 5));
        Assert.Empty(answers);
        content.Host.Step(3);
        // The second request replaces the first, which gets no answer. The start keeps its height
        // of 0.9 instead of being snapped to the ground, and a clear straight way needs only its
        // two ends.
        Assert.Equal([new(1, 0.9f, 1), new(-25, 0, 5)], Assert.Single(answers).Points);

        // x = 99 lies far off the ground, so the search answers with an error rather than staying
        // silent.
        requester.Request(new(99, 0, 0), Vector3.Zero);
        content.Host.Step();
        Assert.True(answers[1].HasError);
    }

    [Fact]
    public void TheMeshFollowsAdditiveScenesAndLeavesOutWhatMoves()
    {
        // The pier spans x from 30 to 40 with its top at y = 0, so it continues the ground's edge
        // without a gap.
        content.Write(
            "scenes/Pier.yaml",
            "objects: [{ position: [35, -0.5, 0], components: { BoxCollider: { size: [10, 1, 2] } } }]"
        );
        // At 70 m the gate is longer than the ground is wide, so nobody can walk round it.
        var gate = Block(new(29, 1, 0), new(0.2f, 2, 70));
        PathOutcome ToThePier() => Navigation.FindPath(Vector3.Zero, new(39, 0, 0), []);

        Scenes.LoadAdditive("Pier");
        StepUntil(() => Scenes.IsLoaded("Pier"), seconds: 1);
        Assert.Equal(PathOutcome.Partial, ToThePier());

        // At x = 28 the gate would still bar the way. The path becomes complete because an object
        // that has moved is left out of the mesh.
        gate.Transform.Position += Vector3.Left;
        StepUntil(() => ToThePier() == PathOutcome.Complete, seconds: 1.1f);

        Scenes.Unload("Pier");
        StepUntil(() => !Scenes.IsChanging, seconds: 1);
        Assert.Equal(PathOutcome.Partial, ToThePier());
    }

    private static SceneObject Block(Vector3 centre, Vector3 size)
    {
        var block = SceneObject.Create("Block");
        block.Transform.Position = centre;
        block.Add<BoxCollider>(box => box.Size = size);
        return block;
    }

    /// <summary>A 1 m door in the south wall, and stairs along the west wall to a floor over the rest.</summary>
    private static void BuildHouse()
    {
        Block(new(0, 3, 5), new(10, 6, 0.3f));
        Block(new(-5, 3, 0), new(0.3f, 6, 10));
        Block(new(5, 3, 0), new(0.3f, 6, 10));
        // The two south pieces leave a gap from x = -0.5 to 0.5, and the block above them starts
        // at 2.2 m, which makes the door.
        Block(new(-2.75f, 3, -5), new(4.5f, 6, 0.3f));
        Block(new(2.75f, 3, -5), new(4.5f, 6, 0.3f));
        Block(new(0, 4.1f, -5), new(1, 3.8f, 0.3f));
        // The floor starts at x = -3.5, leaving a 1.5 m shaft along the west wall, or the stairs
        // would run into its underside.
        Block(new(0.75f, 2.9f, 0), new(8.5f, 0.2f, 10));
        Block(new(-4.25f, 2.9f, 3.5f), new(1.5f, 0.2f, 3));
        // Each step is a solid block from the ground up, 0.2 m higher than the last. The fifteenth
        // has its top at 3 m and ends at z = 2, flush with the landing.
        for (var step = 1; step <= 15; step++)
            Block(new(-4.25f, step * 0.1f, -2.65f + step * 0.3f), new(1.5f, step * 0.2f, 0.3f));
    }

    private static MovementAgent Walker(Vector3 from, Vector3 to)
    {
        var walker = SceneObject.Create("Walker");
        walker.Transform.Position = from;
        // Half the height is 0.9, so a centre at 0.92 leaves the capsule's foot 0.02 m above the
        // object's position.
        walker.Add<CapsuleController>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (0.3f, 1.8f, new(0, 0.92f, 0))
        );
        var agent = walker.Add<MovementAgent>(added =>
            (added.SearchesAutomatically, added.MaxSpeed, added.Destination) = (false, 3, to)
        );
        walker.Add<LocalAvoidance>();
        // Automatic searching is off, so this one call supplies the path, after the destination
        // and the starting place are set.
        agent.SearchPath();
        return agent;
    }

    private void StepUntil(Func<bool> condition, float seconds)
    {
        // The condition is tested before each step, so one that already holds costs no frame. The
        // limit counts the host's clock, not real time.
        for (var end = Clock.Time + seconds; !condition(); content.Host.Step())
            Assert.True(Clock.Time < end, $"Not so after {seconds} s.");
    }
}
