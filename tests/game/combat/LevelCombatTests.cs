/*
 * Tests the parts of combat that act on a player: pickups he touches, things that respawn around
 * him, a bomb he defuses and a car he sits in. Offer lays a pickup at the hero's feet and plays
 * long enough for it to be taken, after which a test reads his health, weapons or score. The
 * respawner, bomb and pool tests build their own objects and play past the delays they set. Load
 * fetches the combat templates for both.
 */
namespace Kestrun.Game.Tests;

/// <summary>Pickups, respawners, bombs and crews, which all need a level with a player.</summary>
public sealed class LevelCombatTests : PlayerFixture
{
    /// <summary>
    /// The pickup gives 35, as 20 becomes 55, but stops at 100. Regeneration is off so that it
    /// cannot blur the exact figures, and a gap of 0.4 is too small for the pickup to be used.
    /// </summary>
    [Theory]
    [InlineData(99.6f, 99.6f, false)]
    [InlineData(90, 100, true)]
    [InlineData(20, 55, true)]
    public void HealthIsTakenOnlyWhenSomeIsMissing(float before, float after, bool taken)
    {
        (Vitals.hitPoints, Vitals.regenerateHealth) = (before, false);
        var pickup = Offer("pickups/health");
        Assert.Equal((after, taken), (Vitals.hitPoints, !pickup.Exists()));
    }

    [Fact]
    public void AWeaponThatIsOwnedGivesItsClipsAndItsMoneyOnceAndStays()
    {
        var gun = Hero.weapons[Pistol].weapon!;
        // One clip short of the limit, so the first pickup fills it and the ammunition offered
        // last finds no room and must stay.
        gun.clips = Hero.weapons[Pistol].weaponMaxClips - 1;
        var pickup = Offer("pickups/pistol", pickup => pickup.score = 5);
        Assert.Equal((Hero.weapons[Pistol].weaponMaxClips, 5, 0), (gun.clips, GameStatus.levelScore, pickup.amount));
        Assert.True(pickup.Exists());
        Assert.True(Offer("pickups/pistol-ammo").Exists());
    }

    [Theory]
    [InlineData(10, true, true)]
    [InlineData(1, true, false)]
    public void ANewWeaponIsAddedOrSwappedIn(int limit, bool hasRifle, bool hasPistol)
    {
        // With room for ten, the rifle joins the pistol; with room for one, it takes the pistol's
        // place.
        Hero.maxCarriedWeapons = limit;
        Offer("pickups/rifle");
        Assert.Equal((hasRifle, hasPistol), (Hero.weapons[Rifle].hasWeapon, Hero.weapons[Pistol].hasWeapon));
    }

    [Theory]
    [InlineData("rifle")]
    [InlineData("battery")]
    [InlineData("food")]
    [InlineData("key-red")]
    public void ASlotThatDoesNotExistDoesNoHarm(string kind)
    {
        Offer($"pickups/{kind}", pickup =>
            (pickup.index, pickup.saveState, pickup.deleteIfPlayerHasIt) = (-1, true, true)
        );
        Assert.InRange(Hero.currentInventory, 0, Hero.inventory.Count - 1);
    }

    [Fact]
    public void APooledPickupComesBackOnlyAfterItsDelayAndPaysAgain()
    {
        SceneObject
            .Create("Respawner")
            .Add<PickupRespawn>(respawner =>
                (respawner.enemyPrefab, respawner.respawnDelay) = ([Load("drops/money")], 6)
            );
        PlayUntil(() => GameStatus.levelScore > 0);
        int paid = GameStatus.levelScore;
        Play(6);
        // The score must hold still through the 6 s delay; only then may the money return and pay
        // a second time.
        Assert.Equal(paid, GameStatus.levelScore);
        PlayUntil(() => GameStatus.levelScore > paid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARespawnerWithNothingToPlacePlacesNothing(bool cars)
    {
        var respawner = SceneObject.Create("Respawner").Add<PickupRespawn>(spot => spot.vehicleRespawn = cars);
        Play(3);
        Assert.Null(respawner.arr);
    }

    [Fact]
    public void ABombThatRunsOutWhileItIsDefusedStillExplodes()
    {
        var lookTarget = Hero.headLookControl!.targetTransform;
        var bomb = Load("hazards/bomb")
            .Instantiate(Hero.Transform.Position + new Vector3(0, 0.1f, 0.8f), Quaternion.Identity);
        (bomb.Get<Bomb>()!.timeToDetonate, bomb.Get<DamageReceiver>()!.detonationDelay) = (2, 3);
        Host.Step();
        Tap("e");
        PlayUntil(() => Body.deactivate);
        // The 2 s timer runs out during the defusing and starts a 3 s delay, about 5 s in all.
        // After 4 s the bomb therefore still stands, but the hero must already have his former
        // look target back.
        Play(4);
        Assert.Equal((true, lookTarget), (bomb.Exists(), Hero.headLookControl.targetTransform));
        PlayUntil(() => Hero.isDead);
    }

    [Fact]
    public void AReusedObjectBreaksAndLosesItsCrewAgain()
    {
        var (root, crew) = (SceneObject.CreateDormant("Truck"), new Template(SceneObject.CreateDormant("Crew")));
        root.Add<DamageReceiver>(truck =>
            (truck.crewPrefabs, truck.crewSpawnDelay, truck.brokenDelay) = ([crew], 0.5f, 1)
        );
        var template = new Template(root);
        SceneObject.Create("Pool").Add<Spawner>(pool => pool.caches = [new() { prefab = template, cacheSize = 1 }]);
        for (int use = 1; use <= 2; use++)
        {
            var truck = Spawner.Spawn(template, Vector3.Zero, Quaternion.Identity);
            truck.Send(Messages.ApplyDamage, new DamageInfo(95, Vector3.Zero, DamageType.Bullet, false, null));
            // Outlasts both the 0.5 s crew delay and the 1 s breaking delay. Crews from earlier
            // uses stay in the world, so their count rises with the use.
            Play(1.2f);
            Assert.Equal(
                (use, use, false),
                (Find.Roots.Count(thing => thing.Name == "Crew"), GameStatus.enemiesKilled, truck.IsActive)
            );
        }
    }

    [Fact]
    public void ARespawnerNeitherHidesNorRemovesACarWithThePlayerInIt()
    {
        var spot = SceneObject.Create("Respawner");
        spot.Transform.Position = new Vector3(3, 0, 0);
        var saloon = Assets.Load<Template>("templates/vehicles/saloon.yaml");
        var respawner = spot.Add<PickupRespawn>(cars => (cars.enemyPrefab, cars.vehicleRespawn) = ([saloon], true));
        PlayUntil(() => respawner.arr is { IsActive: true });
        var car = respawner.arr!;
        var entry = car.GetBelow<GoVehicle>()!;
        entry.Run(entry.GetIn(false));
        PlayUntil(() => LevelStatus.vehicle);

        // Changing the zone must leave the occupied car active.
        respawner.aiZone = 9;
        Play(3);
        Assert.True(car.IsActive);
        // A restart does take the car away, but the player has to come out of it: no vehicle is
        // set and the hero is still active.
        respawner.RestartRespawn();
        Play(1);
        Assert.Equal((false, false, true), (car.Exists(), LevelStatus.vehicle, Hero.Object.IsActiveInHierarchy));
    }

    [Fact]
    public void ADroppedToyLandsAndComesToLifeAtEachUse()
    {
        // This floor's top lies at 1.05 and spans x from 5 to 25, under both drops at x 10 and 20.
        // A soldier above 1 has therefore landed on it and not fallen through.
        Block(new Vector3(15, 1, 10), new Vector3(20, 0.1f, 10));
        var template = Load("toys/tin-soldier");
        SceneObject.Create("Pool").Add<Spawner>(pool => pool.caches = [new() { prefab = template, cacheSize = 1 }]);
        for (int use = 1; use <= 2; use++)
        {
            var toy = Spawner.Spawn(template, new Vector3(10 * use, 1.3f, 10), Quaternion.Identity);
            // Checked on the second use too, where scale and physics could be left over from the
            // first.
            Assert.Equal((Vector3.One, false), (toy.Transform.LocalScale, toy.Get<RigidBody>()!.IsKinematic));
            PlayUntil(() => Find.All<AIToBullet>().Count == use);
            Assert.All(Find.All<AIToBullet>(), soldier => Assert.True(soldier.Transform.Position.Y > 1));
        }
    }

    private static Template Load(string name) => Assets.Load<Template>($"templates/combat/{name}.yaml");

    private Pickup Offer(string name, Action<Pickup>? setUp = null)
    {
        var pickup = Load(name).Instantiate(Hero.Transform.Position, Quaternion.Identity).Get<Pickup>()!;
        // Settings go in before any frame is played, so they hold when the hero first touches the
        // pickup. It may be gone on return, which callers test with Exists.
        setUp?.Invoke(pickup);
        Play(0.3f);
        return pickup;
    }
}
