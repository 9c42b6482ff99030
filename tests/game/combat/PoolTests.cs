/*
 * Checks that objects handed out by the spawner's pool behave as if new at each use. A test
 * defines a template, pools it with a cache size before the first Spawn, then takes copies and
 * steps or plays the host so that their components can run. Most pools hold a single copy, so a
 * second Spawn must reuse the first one and anything left over from its earlier use shows up in
 * the assertion.
 */
namespace Kestrun.Game.Tests;

public sealed class PoolTests : CombatFixture
{
    [Fact]
    public void AFullCacheTakesItsCopiesBackInTurn()
    {
        var puff = Define("Puff");
        Pool(puff, 3);
        // No copy is returned here, so from the fourth request on the pool takes back copies still
        // in use. The list pins that order: Puff2 comes twice running, then the turn goes on from
        // Puff0.
        Assert.Equal(
            ["Puff0", "Puff1", "Puff2", "Puff2", "Puff0", "Puff1", "Puff2"],
            Enumerable.Range(0, 7).Select(_ => Spawn(puff).Name)
        );
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OnlyACachedCopyOutlivesItsReturn(int cacheSize, bool survives)
    {
        var puff = Define("Puff");
        Pool(puff, cacheSize);
        var copy = Spawn(puff);
        Spawner.Destroy(copy);
        Host.Step();
        // Both cases end inactive, so only existence tells a copy kept for reuse from one that is
        // gone.
        Assert.Equal(survives, copy.Exists());
        Assert.False(copy.IsActiveInHierarchy);
    }

    [Fact]
    public void ACopyDestroyedWithItsParentIsReplaced()
    {
        var hole = Define("Hole");
        Pool(hole, 1);
        var crate = SceneObject.Create("Crate");
        // The only cached copy now dies with the crate, so the next Spawn finds nothing usable in
        // the cache and must still give an active object.
        Spawn(hole).Transform.SetParent(crate.Transform);
        crate.Destroy();
        Host.Step();
        Assert.True(Spawn(hole).IsActiveInHierarchy);
    }

    [Fact]
    public void EachUseOfADecalEndsOnTimeAndReleasesTheBudgetOnce()
    {
        var decal = Define<TimedObjectDestructor>(timer => (timer.timeOut, timer.isProjector) = (1, true));
        GameStatus.projectors = 3;
        Pool(decal, 1);

        // The second takes the first back before it has even started.
        foreach (int uses in (int[])[2, 1])
        {
            // The loop adds one to the count for each spawn. Two uses make 3 + 2 = 5, and taking
            // the first back releases one, so 4 remain at 0.9; one use makes 3 + 1 = 4 directly.
            // At 1.1 the time-out of 1 has passed and the last is released.
            for (int i = 0; i < uses; i++, GameStatus.projectors++)
                Spawn(decal);
            Play(0.9f);
            Assert.Equal(4, GameStatus.projectors);
            Play(0.2f);
            Assert.Equal((3, 0), (GameStatus.projectors, CountNamed(nameof(TimedObjectDestructor))));
        }
    }

    [Fact]
    public void AReusedExplosionHurtsAgainAndForgetsItsLastAttacker()
    {
        var blast = Define<DetonatorDamage>();
        Pool(blast, 1);
        var victim = Slab(2.525f);
        Spawn(blast).Send(Messages.FromWhom, victim.Transform);
        Host.Step();
        var second = Spawn(blast);
        Host.Step();

        // Being hidden and shown is no new use.
        second.IsActive = false;
        second.IsActive = true;
        Host.Step();
        // A third hit would mean that showing the object counted as a use. The null shows that the
        // victim sent to the first use did not carry over to the second, which was sent none.
        Assert.Equal(
            [(125, victim.Transform), (125, null)],
            victim.Hits.Select(hit => (MathF.Round(hit.damage), hit.fromWhom))
        );
    }

    [Fact]
    public void ARagdollDropsWhenItIsHandedOutAndNotWhenThePoolIsFilled()
    {
        var ragdoll = Define<Droppable>(drop => (drop.dropPrefab, drop.delay) = ([Define("Coin")], 0));
        Pool(ragdoll, 2);
        // With a delay of 0, a copy that started while the pool was being filled would have
        // dropped its coin by the end of this step.
        Host.Step();
        Assert.Equal(0, CountNamed("Coin"));
        Spawn(ragdoll);
        Host.Step();
        Assert.Equal(1, CountNamed("Coin"));
    }

    [Fact]
    public void APooledPickupTakesTheAmountThatItIsGivenAtEachHandOut()
    {
        var dropped = Define<Pickup>(pickup => pickup.pickupType = PickupType.Weapon);
        Pool(dropped, 1);
        foreach (int rounds in (int[])[7, 3])
        {
            var copy = Spawn(dropped);
            copy.Send(nameof(Pickup.SetAmount), rounds);
            Host.Step();
            var pickup = copy.Get<Pickup>()!;
            Assert.Equal((rounds, false), (pickup.amount, pickup.used));
            // The copy goes back used and holding 7 rounds, so the second pass succeeds only if
            // the hand-out clears the flag and the new amount of 3 replaces the old.
            pickup.used = true;
            Spawner.Destroy(copy);
        }
    }

    [Fact]
    public void APooledPropIsLaunchedAtEachHandOut()
    {
        var prop = Define("Prop", root =>
        {
            root.Add<BoxCollider>();
            root.Add<RigidBody>(body => body.UsesGravity = false);
            root.Add<AddForceOnStart>(launch => launch.velocity = 4);
        });
        Pool(prop, 1);
        for (int use = 0; use < 2; use++)
        {
            var copy = Spawn(prop, new Vector3(0, 10, 10 * use));
            var body = copy.Get<RigidBody>()!;
            // Clearing the speed left from the last use means that the 4 measured below can only
            // come from a launch at this hand-out.
            body.Velocity = Vector3.Zero;
            Play(0.1f);
            Assert.Equal(4, Vector3.Dot(body.Velocity, Vector3.Forward), 2);
            Spawner.Destroy(copy);
        }
    }
}
