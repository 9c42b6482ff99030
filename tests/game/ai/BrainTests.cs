/*
 * Exercises the decisions of the people's brains: whom they see, target, fire at, report or flee,
 * and where they walk. Tests place characters and obstacles at offsets from Middle, let game time
 * pass with Run, Until or Host.Step, and read the decision from flags, positions or bullets. Calls
 * made between two such steps fall in the same moment, which the tests of reports and quick
 * switching rely on. A character with Enabled false stays in place and can still be targeted,
 * while IsActive false on its object takes it out of the choice.
 */
namespace Kestrun.Game.Tests;

public sealed class BrainTests : PeopleFixture
{
    [Fact]
    public void SightNeedsRangeAClearLineAndSomethingToEndOn()
    {
        var raider = Place<EnemyAI>("raider");
        var eye = Place<FriendlyAI>("farmer", new(0, 0, 10)).lookFrom;
        // The limit is inclusive: a range equal to the distance from the raider's position to the
        // eye passes, and one a millimetre shorter fails. The checks after it keep this passing
        // range and spoil one condition at a time, which is why the tag is restored before the
        // collider is switched off.
        var range = Vector3.Distance(raider.Transform.Position, eye.Position);
        Assert.True(raider.CanSeeTarget(eye, range));
        Assert.False(raider.CanSeeTarget(eye, range - 0.001f));

        eye.Object.Tag = Tags.Flesh;
        Assert.False(raider.CanSeeTarget(eye, range));
        eye.Object.Tag = Tags.Friend;
        eye.Get<Collider>()!.Enabled = false;
        Assert.False(raider.CanSeeTarget(eye, range));
    }

    [Fact]
    public void ARevivalLeavesOneChainRunning()
    {
        var raider = Place<EnemyAI>("raider");
        Run(0.1f);
        // The patrol is started by hand to have a handle on it. Disabling the brain leaves it
        // unfinished; it is the enabling that ends it, so that the old chain does not run on
        // beside a new one.
        var oldChain = raider.Run(raider.Patrol());
        raider.Enabled = false;
        Assert.False(oldChain.IsDone);
        raider.Enabled = true;
        Assert.True(oldChain.IsDone);
    }

    [Fact]
    public void AReusedCharacterPatrolsTheGroupWrittenAfterItsActivation()
    {
        Waypoint("West", new(-8, 0, 0));
        var east = Waypoint("East", new(8, 0, 0));
        var raider = Place<EnemyAI>("raider");
        raider.waypointsGroupName = "West";
        Run(0.2f);

        raider.Object.IsActive = false;
        raider.Object.IsActive = true;
        // The name changes after the activation but before any step. A patrol that read its group
        // during activation would set off for West, 16 m from the waypoint awaited here.
        raider.waypointsGroupName = "East";
        Until(() => Vector3.Distance(raider.Transform.Position, east.Transform.Position) < 1.5f, within: 8);
    }

    [Fact]
    public void TheNextWaypointIsTheSuccessorWhenCalmAwayWhenChasedAndDryWhenDrowning()
    {
        var (here, next) = (Waypoint("Test", Vector3.Zero), Waypoint("Test", new(5, 0, 0)));
        var (ahead, dry) = (Waypoint("Test", new(0, 0, 20)), Waypoint("Other", new(0, 15, -9)));
        var raider = Place<EnemyAI>("raider");
        Run(0.1f);
        // With no successor set, the choice from here falls on the waypoint 20 m ahead rather than
        // the one 5 m to the side. Once nextWaypoint is set, it decides.
        Assert.Same(ahead, raider.PickNextWaypoint(here));
        here.nextWaypoint = next;
        Assert.Same(next, raider.PickNextWaypoint(here));

        raider.fleeWaypointsName = "Test";
        // The danger is 9 m behind, and here.nextWaypoint is still set. Flight overrides that link
        // and picks the waypoint on the far side from the danger.
        raider.DangerEnemy(dry.Transform);
        Assert.Same(ahead, raider.PickNextWaypoint(here));

        raider.Danger();
        // The water now stands 10 m above Middle, over the three waypoints of the Test group. The
        // one at 15 m is chosen although it belongs to another group and was the danger a moment
        // ago.
        raider.aiAnim.cd!.waterLevel = Middle.Y + 10;
        Assert.Same(dry, raider.PickNextWaypoint(here));
    }

    [Fact]
    public void AWaypointIsListedOnceHoweverFastItIsSwitched()
    {
        var node = Waypoint("Test", Vector3.Zero);
        Host.Step();
        // No step is taken between the switches, so the list must be right straight after each
        // one. Entries are counted rather than looked up, because a waypoint listed twice would
        // pass a plain search.
        foreach (var isOn in (bool[])[false, true, false, true, false])
        {
            node.Enabled = isOn;
            Assert.Equal(isOn ? 1 : 0, LevelStatus.waypoints.Count(listed => listed == node));
        }
    }

    [Fact]
    public void LosingTheTargetWhileAimingEndsTheBurstWithoutAShot()
    {
        var raider = Place<EnemyAI>("raider");
        (raider.burstIntervalMin, raider.burstIntervalMax) = (0.3f, 0.3f);
        var victim = Place<FriendlyAI>("farmer", new(0, 0, 8));
        Until(() => raider.aiAnim.aim);

        victim.Object.IsActive = false;
        // The target goes while the raider is aiming but has not fired. The second that follows is
        // longer than the burst interval of 0.3 s, so a burst still running would show in the
        // bullet count.
        raider.Run(raider.ForceEnemy(null));
        Run(1);
        var gun = raider.Get<AIWeapons>()!.CurrentGun!;
        Assert.False(raider.aiAnim.aim);
        Assert.Equal(gun.origBullets, gun.bulletsLeft);
    }

    public enum AtHisBack
    {
        Room,
        Wall,
        Drop,
    }

    /// <summary>
    /// A target nearer than a gunman lets him stand makes him step back before he fires; one with a wall or the edge of a
    /// deck at his back, who cannot, fires from where he stands rather than step back for ever or off the edge.
    /// </summary>
    /// <remarks>
    /// A target at his side, with the edge at his back, keeps him from backing to the edge while he turns to it.
    /// </remarks>
    [Theory]
    [InlineData(AtHisBack.Room, false)]
    [InlineData(AtHisBack.Wall, false)]
    [InlineData(AtHisBack.Drop, false)]
    [InlineData(AtHisBack.Drop, true)]
    public void AGunmanStepsBackFromANearTargetOrFiresWhereHeCannot(AtHisBack behind, bool targetBeside)
    {
        var rise = behind == AtHisBack.Drop ? 1.5f : 0;
        if (behind != AtHisBack.Room)
        {
            // The wall reaches from 0.8 to 0.4 m behind the raider. The deck is 1.5 m high, with
            // its top at his feet, and reaches from 0.3 m behind him to 5.3 m in front, so a
            // single step back would take him over the edge.
            var block = SceneObject.Create(behind.ToString());
            (block.Transform.Position, var size) =
                behind == AtHisBack.Wall
                    ? (Middle + new Vector3(0, 0, -0.6f), new Vector3(8, 6, 0.4f))
                    : (Middle + new Vector3(0, rise / 2, 2.5f), new Vector3(8, rise, 5.6f));
            block.Add<BoxCollider>(box => box.Size = size);
        }
        var raider = Place<EnemyAI>("raider", new(0, rise, 0));
        var farmer = targetBeside
            ? Place<FriendlyAI>("farmer", new(1, rise, 0), yaw: -90)
            : Place<FriendlyAI>("farmer", new(0, rise, 1), yaw: 180);
        farmer.Enabled = false;
        var gun = raider.Get<AIWeapons>()!.CurrentGun!;
        // The first missing bullet marks the moment of firing, and the distances below are
        // measured then.
        Until(() => gun.bulletsLeft < gun.origBullets, within: 6);
        var apart = (farmer.Transform.Position - raider.Transform.Position).Flat.Length();
        // They start 1 m apart. With room he must have opened the gap beyond 2 m; otherwise 0.2 m
        // is allowed for small shifts.
        Assert.True(behind == AtHisBack.Room ? apart > 2 : apart < 1.2f, $"He fired from {apart:F2} m.");
        if (behind == AtHisBack.Drop)
            Assert.True(raider.Transform.Position.Z > Middle.Z - 0.1f, "He backed to the edge.");
        Assert.True(raider.Transform.Position.Y > Middle.Y + rise - 0.1f, "He stepped off the edge.");
    }

    /// <summary>
    /// A target who keeps a metre from a gunman however he steps back, as one does who presses him, is fired at after one
    /// step back: stepping back for ever, he would never fire.
    /// </summary>
    [Fact]
    public void AGunmanWhomTheTargetFollowsFiresAfterOneStepBack()
    {
        var raider = Place<EnemyAI>("raider");
        var farmer = Place<FriendlyAI>("farmer", new(0, 0, 1), yaw: 180);
        farmer.Enabled = false;
        var gun = raider.Get<AIWeapons>()!.CurrentGun!;
        for (var end = Clock.Time + 6; gun.bulletsLeft == gun.origBullets; Host.Step())
        {
            Assert.True(Clock.Time < end, "He never fired at one who follows him.");
            var away = (farmer.Transform.Position - raider.Transform.Position).Flat.Normalized;
            // The farmer is put back to exactly 1 m from the raider after each step, on the same
            // side as before, so stepping back gains no distance. The loop ends with the first
            // bullet, or fails after 6 s.
            farmer.Transform.Position = raider.Transform.Position + away;
        }
    }

    [Fact]
    public void AFriendSearchingForAnEnemyThatIsTakenAwayKeepsItsLastPoint()
    {
        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = Middle + new Vector3(0, 0, 4);
        wall.Add<BoxCollider>(box => box.Size = new(8, 6, 0.4f));
        var hunter = Place<FriendlyAI>("hunter");
        var raider = Place<EnemyAI>("raider", new(0, 0, 10), yaw: 180);
        raider.Enabled = false;
        Run(0.2f);

        var eye = raider.lookFrom;
        var lastSeen = raider.Transform.Position;
        hunter.target = eye;
        var search = hunter.Run(hunter.SearchPlayer(eye));
        // Forcing the enemy clears the target at once while the search already under way goes on,
        // so the search has to manage without it.
        hunter.Run(hunter.ForceEnemy(eye));
        Assert.Null(hunter.target);

        // The raider is moved 8 m farther off behind the wall. The hunter's destination must stay
        // within 0.5 m of the old place, which shows that he does not follow the hidden enemy's
        // real position.
        raider.Transform.Position += new Vector3(0, 0, 8);
        Run(0.9f);
        Assert.False(search.IsDone);
        Assert.True(Vector3.Distance(hunter.Get<MovementAgent>()!.Destination!.Value, lastSeen) < 0.5f);

        // The search is still running after 0.9 s and done by 1.2 s, and by then the forced enemy
        // has become the target.
        Run(0.3f);
        Assert.True(search.IsDone);
        Assert.Same(eye, hunter.target);
    }

    [Fact]
    public void AComradeInTheWayHoldsAHostilesFireAndAWallOnlyAFriends()
    {
        var raider = Place<EnemyAI>("raider");
        var hunter = Place<FriendlyAI>("hunter", new(0, 0, 12), yaw: 180);
        Until(() => raider.aiAnim.aim && hunter.aiAnim.aim);

        var comrade = Place<EnemyAI>("raider", new(0, 0, 6));
        Assert.False(raider.CanSeeAimed());
        // The comrade is taken away before the wall goes up at the same place, so each obstacle is
        // tested alone. The raider holds fire for a comrade but not for a wall; the hunter holds
        // it for the wall.
        comrade.Object.IsActive = false;

        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = Middle + new Vector3(0, 0, 6);
        wall.Add<BoxCollider>(box => box.Size = new(6, 6, 0.2f));
        Assert.True(raider.CanSeeAimed());
        Assert.False(hunter.CanSeeAimed());
    }

    [Fact]
    public void TheTargetIsTheNearestThatCanBeSeenPastAnyNearerThatAreHidden()
    {
        var raider = Place<EnemyAI>("raider");
        var wall = SceneObject.Create("Post");
        wall.Transform.Position = Middle + new Vector3(0, 0, 2);
        // The post covers 0.75 m to either side at 2 m ahead. It hides the farmer 4 m straight
        // ahead, but the line to the one at (3, 7) is 0.86 m to the side there and passes it. That
        // farmer is about 7.6 m away and the one at (-5, 10) about 11.2 m, so he comes first.
        wall.Add<BoxCollider>(box => box.Size = new(1.5f, 6, 0.2f));
        FriendlyAI Farmer(Vector3 place)
        {
            var farmer = Place<FriendlyAI>("farmer", place);
            farmer.Enabled = false;
            return farmer;
        }

        Farmer(new(0, 0, 4));
        var seen = Farmer(new(3, 0, 7));
        var farther = Farmer(new(-5, 0, 10));
        Host.Step();
        Assert.Same(seen.lookFrom.Object, raider.FindClosest());

        seen.Object.IsActive = false;
        Assert.Same(farther.lookFrom.Object, raider.FindClosest());
    }

    /// <summary>
    /// Both farmers are about 7.6 m away. Swapping the sides shows that the order in which they
    /// were placed settles the tie, not left or right.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void OfTwoAsNearTheFirstMetIsTheTarget(float firstSide)
    {
        var raider = Place<EnemyAI>("raider");
        var first = Place<FriendlyAI>("farmer", new(firstSide, 0, 7));
        Place<FriendlyAI>("farmer", new(-firstSide, 0, 7));
        Assert.Same(first.lookFrom.Object, raider.FindClosest());
    }

    [Fact]
    public void AComradeInTheWayHidesTheTargetsBehindHimUntilHeIsGone()
    {
        var raider = Place<EnemyAI>("raider");
        var comrade = Place<EnemyAI>("raider", new(0, 0, 2));
        comrade.Enabled = false;
        var behind = Place<FriendlyAI>("farmer", new(0, 0, 8));
        var farther = Place<FriendlyAI>("farmer", new(5, 0, 9));
        var nearer = Place<FriendlyAI>("farmer", new(0.2f, 0, 6));
        foreach (var farmer in new[] { behind, farther, nearer })
            farmer.Enabled = false;

        // The comrade 2 m ahead covers the lines to the farmers at 6 and 8 m, so the one about
        // 10.3 m away is chosen. As the comrade and then the nearer farmer go, the choice moves to
        // 6 m and then to 8 m.
        Assert.Same(farther.lookFrom.Object, raider.FindClosest());
        comrade.Object.IsActive = false;
        Assert.Same(nearer.lookFrom.Object, raider.FindClosest());
        nearer.Object.IsActive = false;
        Assert.Same(behind.lookFrom.Object, raider.FindClosest());
    }

    [Fact]
    public void ACowardRunsFromWhatItSees()
    {
        var coward = Place<EnemyAI>("raider-coward");
        Place<FriendlyAI>("farmer", new(0, 0, 6)).Enabled = false;
        Run(3);
        Assert.True(coward.Transform.Position.Z < Middle.Z - 6);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("bridge")]
    [InlineData("agent")]
    [InlineData("simulated agent")]
    [InlineData("planner")]
    public void EveryWayOfPlanningGetsRoundAWall(string way)
    {
        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = Middle + new Vector3(0, 0, 5);
        wall.Add<BoxCollider>(box => box.Size = new(8, 6, 0.4f));
        var goal = Waypoint("Test", new(0, 0, 10));
        var raider = Place<EnemyAI>("raider");
        raider.waypointsGroupName = "Test";
        raider.usePathfinding = way switch
        {
            "none" => PathMode.None,
            "planner" => PathMode.Internal,
            _ => PathMode.AStar,
        };
        // The first two ways need no added component. "simulated agent" also ends in "agent" but
        // is not equal to it, so it gets the same bridge with useAStarMovement false.
        if (way == "bridge")
        {
            raider.Object.Add<FunnelModifier>();
            raider.Object.Add<AstarBridge>();
        }
        else if (way.EndsWith("agent"))
            raider.Object.Add<AstarRVOBridge>(bridge => bridge.useAStarMovement = way == "agent");

        Run(16);
        // The raider with no planning must fail to arrive, which proves that the wall does block
        // the straight way to the goal.
        Assert.Equal(way != "none", Vector3.Distance(raider.Transform.Position, goal.Transform.Position) < 1.5f);
    }

    [Fact]
    public void ADancerDancesOnThroughItsClipsAndIgnoresEnemies()
    {
        var dancer = Place<FriendlyAI>("dancer");
        Run(0.5f);
        dancer.Dance(true);
        Place<EnemyAI>("raider", new(0, 0, 6)).Enabled = false;
        Run(5);
        // The second clip playing shows that the dance went on past the first one. The raider has
        // stood 6 m away all this time, and the same raider must be noticed once the dance is
        // ended.
        Assert.True(dancer.Body.a!.IsPlaying(dancer.aiAnim.aiIdle.danceAnimations[1]));
        Assert.False(dancer.wasDetected);

        dancer.Dance(false);
        Until(() => dancer.wasDetected);
    }

    [Fact]
    public void EachReportSinksInAfterItsOwnSecondUnlessTheListenerIsPutAway()
    {
        var raider = Place<EnemyAI>("raider");
        raider.shootEnemies = false;
        var (first, second) = (SceneObject.Create("First").Transform, SceneObject.Create("Second").Transform);
        raider.SetEnemy(first);
        raider.SetEnemy(first);
        // Switching the object off and on must drop the two reports just made. Had they survived,
        // the target would be set 1 s from now, before the check for null.
        raider.Object.IsActive = false;
        raider.Object.IsActive = true;
        Run(0.5f);

        // Counted from the switch, this report comes at 0.5 s and the second at 1 s. The target is
        // still null at 1.4 s, is the first at 1.6 s and the second at 2.1 s, so a later report
        // neither replaces nor delays an earlier one.
        raider.SetEnemy(first);
        Run(0.5f);
        raider.SetEnemy(second);
        Run(0.4f);
        Assert.Null(raider.target);
        Run(0.2f);
        Assert.Same(first, raider.target);
        Run(0.5f);
        Assert.Same(second, raider.target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReportOfAFoeWhoIsGoneIsNotTakenWhenHeComesBack(bool presentWhenReported)
    {
        var (teller, listener) = (Place<EnemyAI>("raider"), Place<EnemyAI>("raider", new(3, 0, 0)));
        listener.shootEnemies = false;
        var farmer = Place<FriendlyAI>("farmer", new(0, 0, 200));
        var foe = farmer.lookFrom;
        Run(0.1f);

        farmer.Object.IsActive = presentWhenReported;
        teller.SendEnemy(foe);
        // The farmer is back before any time passes, so he is present in both cases when the
        // report would sink in. What decides is whether he was there when it was sent.
        farmer.Object.IsActive = true;
        Run(1.2f);
        Assert.Equal(presentWhenReported ? foe : null, listener.target);
    }

    [Fact]
    public void ARunnerThatIsHitRunsAlongItsFleeGroupAndComesBack()
    {
        Waypoint("Away", new(0, 0, 3));
        Waypoint("Away", new(0, 0, 14));
        var runner = Place<EnemyAI>("raider-runner");
        runner.fleeWaypointsName = "Away";
        var attacker = Place<FriendlyAI>("farmer", new(0, 0, -7));
        attacker.Enabled = false;
        Run(0.2f);

        runner.DamageEnemy(attacker.lookFrom);
        // Passing 4 m means that the runner has gone beyond the first waypoint of his group, at 3
        // m, and is on his way to the one at 14 m.
        Until(() => runner.Transform.Position.Z > Middle.Z + 4, within: 6);
        Assert.Same(attacker.lookFrom, runner.dangerEnemy);
        // The flight is over when the danger is cleared, and aiming again shows that he has
        // returned to the fight.
        Until(() => runner.dangerEnemy is null && runner.aiAnim.aim, within: 20);

        runner.ForgetEnemy();
        Assert.False(runner.target.Exists() || runner.wasDetected || runner.wasReceived);
    }

    [Fact]
    public void ADrowningCharacterRunsForADryWaypoint()
    {
        var raider = Place<EnemyAI>("raider");
        var health = raider.aiAnim.cd!;
        raider.waypointsGroupName = "Wet";
        Waypoint("Wet", Vector3.Zero);
        Waypoint("Dry", new(0, 5, 15));
        Run(0.2f);
        (health.waterScript, health.maxUnderwaterTime) = (null, 0.5f);
        // Water 3 m above Middle covers the waypoint of his patrol group and leaves the one at 5 m
        // dry. To reach it he has to leave his own group, and passing 8 m shows that he is running
        // there.
        LevelStatus.underwaterScript!.SetWaterLevel(Middle.Y + 3);

        Until(() => raider.danger, within: 4);
        Until(() => raider.Transform.Position.Z > Middle.Z + 8, within: 7);
    }
}
