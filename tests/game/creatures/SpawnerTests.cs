/*
 * Checks how spawners fill their sets, give them back, restart and remember a clearing, by playing
 * a real level and reading the spawner's list beside the shared counts. A test places its spawner
 * near the hero through Group or Place, then plays for one or more lengths of Check so that the
 * spawner can act. Settings must therefore be made before the first Play that follows. The counts
 * in LevelStatus and GameStatus are static, so a test that needs a certain starting count sets it
 * first.
 */
using static Kestrun.Game.Tests.CreatureRange;

namespace Kestrun.Game.Tests;

public sealed class SpawnerTests : IDisposable
{
    private const float Check = 1.2f;

    private static readonly Vector3 FarAway = new(0, 0, 400);

    private readonly CreatureRange range = new();

    public void Dispose() => range.Dispose();

    /// <summary>
    /// The numbers are pairs of x and z from the spawner. The first case is four places on a circle
    /// of 5 m; the second is two rows of three, 5 m apart, so the grid expects six characters from
    /// the same four templates.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 5f, 0, 0, 5, -5, 0, 0, -5 })]
    [InlineData(true, new[] { 0f, 0, 5, 0, 10, 0, 0, 5, 5, 5, 10, 5 })]
    public void ASetStandsOnTheWorldAxes(bool inGrid, float[] offsets)
    {
        var spawner = Group([Dummy(), Dummy(), Dummy(), Dummy()], s => s.randomEnemy[0].spawnInGrid = inGrid);
        // The turn gives the test its point: places that followed the spawner's own axes would
        // come out 70 degrees round.
        spawner.Transform.Angles = new(0, 70, 0);
        range.Play(Check);

        var placed = spawner.arr.Select(character => character.Transform.Position - spawner.Transform.Position);
        // Rounding drops the small errors of the circle's places, and adding 0 turns a negative
        // zero into a plain one.
        Assert.Equal(offsets, placed.SelectMany(at => new[] { MathF.Round(at.X) + 0, MathF.Round(at.Z) + 0 }));
        Assert.Equal(offsets.Length / 2, LevelStatus.enemyAliveCount);
    }

    [Fact]
    public void AWholeSetMustFitUnderTheCapAndBeOfOneSide()
    {
        (LevelStatus.instance.maxEnemiesOnLevel, LevelStatus.enemyAliveCount) = (10, 8);
        // Eight are alive under a cap of ten. Three more would make 11, so not even a part of that
        // set comes, while the later set of two makes exactly 10 and is let in.
        var three = Group([Dummy(), Dummy(), Dummy()]);
        var mixed = Group([Dummy(), Dummy(friend => friend.isEnemy = false)]);
        range.Play(Check);
        var two = Group([Dummy(), Dummy()]);
        range.Play(Check);

        Assert.Equal((0, 2), (three.arr.Count, two.arr.Count));
        // This set would also have come to 10, so it is the mix of sides and not the cap that
        // switches it off.
        Assert.False(mixed.Enabled);
        Assert.Equal((1, 0), (mixed.FindFaults().Count(), two.FindFaults().Count()));
    }

    [Fact]
    public void ASetCutShortByItsOwnBossIsNotSpawnedAgain()
    {
        // The boss stands first in the set, so once it lives the rule stops the character after
        // it. Four checks then show that the missing one is not made up for.
        var spawner = Group([Dummy(boss => boss.isBoss = true), Dummy()], s => s.doNotSpawnIfBossAlive = true);
        range.Play(4 * Check);

        Assert.Equal((1, 1), (spawner.arr.Count, LevelStatus.bossAliveCount));
    }

    [Fact]
    public void APooledCharacterIsHandedBackOnceAndTheSetReturnsOnTheNewDay()
    {
        var spawner = Group([Pooled()]);
        range.Play(Check);
        spawner.Transform.Position = spawner.arr[0].Transform.Position = FarAway;
        LevelStatus.skySystem!.day++;
        range.Play(4 * Check);

        // Several checks have passed since the character went out of range, so a second hand-back
        // would show as two destroyed or as a count below zero.
        Assert.Equal((0, 1, 0), (spawner.arr.Count, spawner.destroyedEnemies, LevelStatus.enemyAliveCount));
        Assert.True(spawner.wasOutside);
    }

    [Fact]
    public void ACharacterThatThePoolGaveToAnotherSpawnerHasOneOwner()
    {
        var pooled = Pooled();
        var first = Group([pooled]);
        range.Play(Check);
        // The pool holds a single copy, so what the first spawner loses here is the very character
        // that the second is given. Were it still on both lists, one body would have two owners.
        first.arr[0].Transform.Position = FarAway;
        range.Play(Check);
        var second = Group([pooled]);
        range.Play(2 * Check);

        Assert.Equal((0, 1, 1), (first.arr.Count, second.arr.Count, LevelStatus.enemyAliveCount));
    }

    [Fact]
    public void OneWhoWillReviveIsKeptAndABossThatReportsLateIsStillCountedOut()
    {
        var car = SceneObject.CreateDormant("Car");
        // The car reports its death 3.6 s after the fatal hit. After 1.2 s it has left the list
        // but still counts as a living boss; after 4.8 s it is counted out.
        car.Add<DamageReceiver>(boss => (boss.isBoss, boss.detonationDelay) = (true, 3 * Check));
        var spawner = Group([Dummy(undying => (undying.respawn, undying.respawnTime) = (true, 60)), new(car)]);
        range.Play(Check);
        // The copy lets a kill change the spawner's list while the loop is still running.
        spawner.arr.ToList().ForEach(Kill);
        range.Play(Check);
        Assert.Equal((1, 1), (spawner.arr.Count, LevelStatus.bossAliveCount));

        range.Play(3 * Check);
        Assert.Equal((1, 0), (spawner.arr.Count, LevelStatus.bossAliveCount));
    }

    [Fact]
    public void AFailedEntryRollIsNoClearingAndARestartRollsAgain()
    {
        var spawner = Group([Dummy()], Saved);
        // A chance of -1 cannot be met, so nobody comes and there is nothing to clear. The later
        // chance of 1 needs the restart message to be rolled.
        spawner.inRangeProbability = -1;
        range.Play(3 * Check);
        Assert.False(spawner.cleared);

        spawner.inRangeProbability = 1;
        spawner.Object.Send(Messages.RestartRespawn);
        range.Play(Check);
        Assert.Single(spawner.arr);
    }

    [Fact]
    public void AClearingIsQueuedOnceAndHoldsEvenAgainstACheckAtStart()
    {
        var spawner = Group([Dummy()], Saved);
        range.Play(Check);
        Kill(spawner.arr[0]);
        range.Play(Check);
        Assert.Equal(["0Set"], GameStatus.instance.saveStates);

        GameStatus.instance.SaveStates();
        // It has the same name as the first spawner, hence the same key, and must find the
        // clearing that SaveStates has just written.
        var reloaded = Group([Dummy()], Saved);
        reloaded.checkPlayerOnStart = true;
        range.Play(2 * Check);
        Assert.Empty(GameStatus.instance.saveStates);
        Assert.Empty(reloaded.arr);
    }

    [Fact]
    public void AMassSpawnerIsClearedByItsLastKillEvenDuringItsLastWait()
    {
        var spawner = Place("Mass")
            .Add<EnemyMassRespawn>(mass =>
            {
                var set = mass.randomEnemy[0];
                (set.enemyTemplate, set.respawnPoint) = ([Dummy()], [mass.Object]);
                set.minNumberOfEnemies = set.maxNumberOfEnemies = 1;
                Saved(mass);
            });
        range.Play(Check);
        // No frame is played after this, so the clearing must come from the removal itself and not
        // from a later check.
        spawner.RemoveEnemy(spawner.arr[0]);

        Assert.True(spawner.cleared);
    }

    [Fact]
    public void ASetGivenBackWithAdoptedCrewReturnsInItsOwnSize()
    {
        GameStatus.lowMemory = true;
        var spawner = Group([Dummy()]);
        range.Play(Check);
        // The list now holds two, the set's own character and the adopted one. A return sized by
        // that list would bring two, where the set asks for one.
        spawner.Object.Send(Messages.AddEnemy, Dummy().Instantiate());
        var home = spawner.Transform.Position;
        spawner.Transform.Position = FarAway;
        spawner.arr.ForEach(character => character.Transform.Position = FarAway);
        range.Play(Check);
        Assert.Empty(spawner.arr);

        spawner.Transform.Position = home;
        range.Play(Check);
        Assert.Equal((1, 1), (spawner.arr.Count, LevelStatus.enemyAliveCount));
    }

    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 0)]
    public void AWindowMaySpanMidnight(float time, int spawned)
    {
        LevelStatus.skySystem!.time = time;
        // The window runs from 0.8 over midnight to 0.2: 0.9 is past its start, 0.1 is before its
        // end, and 0.5 is neither.
        var spawner = Group([Dummy()], s => (s.respawnType, s.timeFrom, s.timeTo) = (SpawnIf.SpecificTime, 0.8f, 0.2f));
        range.Play(Check);

        Assert.Equal(spawned, spawner.arr.Count);
    }

    [Fact]
    public void OnlyFlaggedSettingsReachABrainAndOrdersToHoldFireDoNotReachAnimals()
    {
        var spawner = Group([Shipped("dog")]);
        (spawner.setSightRange, spawner.sightRange, spawner.attackRange) = (true, 7, 1);
        (spawner.setShoot, spawner.shootEnemies) = (true, false);
        range.Play(Check);

        // The sight range has its flag and becomes 7. The attack range of 1 has none, so the dog
        // keeps 30, and the order not to shoot is flagged but passes an animal by.
        var dog = spawner.arr[0].Get<AnimalAI>()!;
        Assert.Equal((7, 30, true), (dog.sightRange, dog.attackRange, dog.shootEnemies));
    }

    [Fact]
    public void ThePitCompletesNoQuestThatIsNotUnderWay()
    {
        var spawner = Group([Dummy()]);
        var pit = Place("Pit").Add<AllEnemiesBelowLevel>(watcher => watcher.enemyRespawns = [spawner]);
        range.Play(2 * Check);

        Assert.False(pit.IsCallPending(pit.CheckState));
        Assert.Equal(0, GameStatus.instance.completedQuestsCounter);
    }

    [Fact]
    public void APooledTeleporterGetsItsFullTimeAndItsBrainAtEveryHandOut()
    {
        var phantom = Pooled(Shipped("phantom"));
        // The phantom waits in the pool for longer than the 16.2 s at which it must still be
        // running below, so time spent waiting would show if it counted. By 26.2 s after each
        // hand-out it must be gone.
        range.Play(21);
        var spawner = Group([phantom], s => (s.setAttackRange, s.attackRange) = (true, 0));
        spawner.randomEnemy[0].waypointsGroupName = [];
        for (var use = 1; use <= 2; use++)
        {
            range.Play(Check);
            var brain = Assert.Single(spawner.arr).Get<EnemyAI>()!;
            brain.backSightRange = 0;
            brain.ForgetEnemy();
            range.Play(15);
            Assert.True(brain.IsRunning);

            range.Play(10);
            Assert.Equal((false, use), (brain.Object.IsActive, GameStatus.enemiesKilled));
            spawner.RestartRespawn();
        }
    }

    /// <summary>
    /// Takes the base type, so that it serves single and mass spawners alike.
    /// </summary>
    private static void Saved(CharacterSpawner spawner) => (spawner.saveState, spawner.oneTimeEveryDay) = (true, false);

    /// <summary>
    /// Returns the template and not the pooled copy, since a spawner must ask for the same template
    /// that the pool keeps as its prefab.
    /// </summary>
    private static Template Pooled(Template? template = null)
    {
        template ??= Dummy();
        SceneObject.Create("Pool").Add<Spawner>(pool => pool.caches = [new() { prefab = template, cacheSize = 1 }]);
        return template;
    }
}
