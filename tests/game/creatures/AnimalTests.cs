/*
 * Releases shipped animals and cars at set distances from the hero, plays some seconds, and checks
 * how they move, fight and flee. Release turns an animal towards the hero and clears its waypoint
 * group; a test that needs other settings changes them before the first Play. Behaviour is then
 * provoked by messages, or by running one of the brain's routines directly. xUnit builds the class
 * anew for each case, so each has its own range.
 */
using static Kestrun.Game.Tests.CreatureRange;

namespace Kestrun.Game.Tests;

public sealed class AnimalTests : IDisposable
{
    private readonly CreatureRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(4, 30)]
    [InlineData(7.5f, 15)]
    public void ALongFallHurtsInProportion(float height, float hitPointsLeft)
    {
        // The two cases differ by 3.5 m and 15 hit points, about 4.3 points for each further
        // metre.
        var sheep = Release("sheep", new(0, height, 25));
        range.Play(2);

        Assert.Equal(hitPointsLeft, sheep.Body.cd!.hitPoints, tolerance: 1.5f);
    }

    [Fact]
    public void APauseInMidChaseLeavesEveryNumberSound()
    {
        var dog = Release("dog", new(0, 0, 20));
        range.Play(1.5f);
        // Frames go on while no game time passes, so a division by the frame's time would give NaN
        // or infinity, which could stay in the position after the pause.
        Clock.TimeScale = 0;
        range.Play(0.2f);
        // The scale is static, so it is restored before an assertion can throw.
        Clock.TimeScale = 1;
        range.Play(8);

        Assert.True(dog.Transform.Position.IsValid);
        Assert.True(LevelStatus.player.playerHealth.hitPoints < 100);
    }

    [Fact]
    public void ARetreatNeedsNeitherAPathNorAnAgent()
    {
        var crawler = Release("skirmisher", new(0, 0, 20));
        crawler.Get<PlannerAgent>()!.Remove();
        crawler.usePathfinding = PathMode.AStar;
        range.Play(0.1f);
        // With the agent gone and no path handed over yet, the retreat has to keep waiting rather
        // than end or throw.
        var unplanned = crawler.Run(crawler.Retreat(Hero));
        Assert.False(unplanned.IsDone);

        // A path of one point, where the crawler already stands, leaves nothing to walk, so the
        // retreat ends.
        crawler.Path([crawler.Transform.Position]);
        range.Play(0.1f);
        Assert.True(unplanned.IsDone);
    }

    [Fact]
    public void ADancerStillShowsItsIdleClips()
    {
        var collie = Release("collie", new(0, 0, 2));
        range.Play(6.5f);
        Assert.True(collie.Body.a!.IsPlaying("Forage") || collie.Body.a.IsPlaying("Call"));

        collie.Object.Send(Messages.Dance, true);
        range.Play(4);
        Assert.True(collie.Body.a.IsPlaying("Dance"));
    }

    [Fact]
    public void AHostileAnimalTurnsOnItsOwnSide()
    {
        var (victim, attacker) = (Release("dog", new(0, 0, 50)), Release("dog", new(0, 0, 45)));
        range.Play(0.1f);
        // Both dogs come from the same template; the message names the other one's eyes as the
        // target to turn on.
        victim.Object.Send(Messages.DamageEnemy, attacker.lookFrom);
        range.Play(0.6f);

        Assert.Same(attacker.lookFrom, victim.target);
    }

    [Fact]
    public void AHurtGrazerBoltsAndNeverBites()
    {
        var sheep = Release("sheep", new(0, 0, 4));
        (sheep.waypointsGroupName, sheep.fleeWaypointsName) = ("Pasture", "Fold");
        range.Play(1);
        // One point of damage, with the hero named as its source. The sheep starts 4 m from him
        // and must be over 10 m away four seconds later.
        var shot = new DamageInfo(1, Vector3.Forward, DamageType.Bullet, false, LevelStatus.player.playerTransform);
        sheep.Object.Send(Messages.ApplyDamage, shot);
        range.Play(4);

        Assert.True(Vector3.Distance(sheep.Transform.Position, Hero) > 10);
        Assert.False(sheep.attack);
    }

    [Theory]
    [InlineData(1.5f, 1, 1)]
    [InlineData(3, 0, -1)]
    [InlineData(20, 1, -1)]
    public void ACarBacksOffStandsOffOrChases(float distance, float throttle, float heading)
    {
        var car = Place("Car");
        // The car stands on the hero's +Z side, so a heading of -1 points at him and 1 away from
        // him. At 1.5 m it drives off, at 3 m it stands facing him, and at 20 m it closes in.
        car.Transform.Position = LevelStatus.player.playerTransform.Position + Vector3.Forward * distance;
        var driver = car.Add<VehicleAI>(brain =>
            (brain.lookFrom, brain.lookFromLayerMask) = (car.Transform, Layers.Mask("Eyes"))
        );
        range.Play(0.2f);

        Assert.Equal((throttle, heading), (driver.speed, MathF.Sign(driver.direction.Z)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarThatSearchesBrakesAtTheEndOfItsRouteWhetherItsBrainIsOnOrOff(bool brainOn)
    {
        var car = Place("Car");
        car.Transform.Position = LevelStatus.player.playerTransform.Position + Vector3.Forward * 20;
        var driver = car.Add<VehicleAI>(brain =>
            (brain.lookFrom, brain.attackRange, brain.usePathfinding) = (car.Transform, 0, PathMode.AStar)
        );
        range.Play(0.2f);
        // Stops what the brain began in the first frames, so that only the search started below
        // sets the speed.
        driver.StopRoutines();
        driver.ReachedEndOfPath(true);
        // Set before Run, so that in the second case the search starts on a brain already switched
        // off.
        driver.Enabled = brainOn;
        driver.Run(driver.SearchPlayer(LevelStatus.player.playerTransform));
        range.Play(0.2f);

        Assert.Equal(0, driver.speed);
    }

    [Fact]
    public void ACarWithNoRoadOfItsOwnFleesToTheLevelsWaypoints()
    {
        var car = Place("Car");
        var driver = car.Add<VehicleAI>(brain =>
            (brain.lookFrom, brain.waypointsGroupName, brain.attackRange) = (car.Transform, "", 0)
        );
        car.Send(Messages.DangerEnemy, LevelStatus.player.playerTransform);
        range.Play(0.2f);

        // The direction is not of unit length here: its Z has to exceed 10.
        Assert.True(driver.direction.Z > 10);
    }

    [Fact]
    public void ADogIsSlowInDeepWaterAndLeavesPrintsBehindIt()
    {
        GameStatus.enableWaterEffects = true;
        var pond = Assets.Load<Template>("templates/environment/water-slab.yaml");
        pond.Instantiate(Hero + new Vector3(0, 0.7f, 19), Quaternion.Identity);
        var dog = Release("infected-dog", new(0, 0, 23));
        range.Play(1.5f);
        // Measured while the dog is still in the pond, where it keeps 0.6 of its running speed.
        Assert.Equal(dog.animalMovement.runSpeed * 0.6f, dog.Body.velocityMagnitude, tolerance: 0.2f);

        range.Play(3);
        Assert.Contains(Find.All<TimedObjectDestructor>(), print => print.Object.Name.StartsWith("WetPaw"));
    }

    private static AnimalAI Release(string name, Vector3 fromHero)
    {
        // Flat drops the height, so an animal released at (0, 7.5, 25) faces along (0, 0, -25) and
        // is not tilted down. The offset therefore needs a horizontal part.
        var animal = Shipped(name).Instantiate(Hero + fromHero, Quaternion.Facing(-fromHero.Flat)).Get<AnimalAI>()!;
        animal.waypointsGroupName = "";
        return animal;
    }
}
