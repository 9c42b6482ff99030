/*
 * Wrecks a crewed truck with the rifle, then blows up a row of drums with rockets. The truck comes
 * first, because its part ends on an exact count of three kills. The drums are there to use up the
 * pool of explosions, so that at least one blast comes from an object that has been used before.
 */
namespace Kestrun.Scenarios;

/// <summary>A truck smokes, loses its crew and blows up; and the pool's explosions are as deadly the second time round.</summary>
public sealed class DemolitionScenario : CombatScenario
{
    public override string Name => "combat/demolition";

    protected override void Play()
    {
        UntilInControl();
        Arm("RiflePickup", WeaponSlot.Rifle);
        WalkTo(26, 12);
        WreckTheTruck(Named("CrewedTruck"));

        Arm("RocketLauncherPickup", WeaponSlot.RocketLauncher);
        WalkTo(32, 34);
        // One drum more than the pool holds: with a cacheSize of 3, drums 1 to 4 are blown up and
        // the fourth needs an explosion used again. Drums with those numbers must stand in the
        // scene.
        int cached = Spawner.spawner!.caches.Single(cache => cache.prefab!.Root.Name == "explosion").cacheSize;
        for (int i = 1; i <= cached + 1; i++)
            RocketTheGroundBeside(Named($"Drum{i}"));
    }

    private void WreckTheTruck(SceneObject truck)
    {
        var receiver = truck.Get<DamageReceiver>()!;
        ShootUntil(truck, () => receiver.broken);
        Until(() => CrewOf(truck).Count == 2, within: 3);
        Expect(receiver.brokenParticleEffect!.GetBelow<ParticleEmitter>()!.IsPlaying);
        Screenshot("bailing-out");
        foreach (var member in CrewOf(truck))
            ShootUntilDead(member.Object);

        // Both are read while the truck still exists, as the search for the wreck comes after it
        // is gone.
        var (place, wreck) = (truck.Transform.Position, receiver.deadReplacement!.Root.Name);
        Face(place);
        Until(() => !truck.Exists(), within: 12);
        WaitSeconds(0.25f);
        Screenshot("truck-explodes");
        WaitSeconds(3);
        Screenshot("wreck");
        Expect(
            Find.Roots.Any(remains =>
                remains.IsActive
                && remains.Name.StartsWith(wreck)
                && Vector3.Distance(remains.Transform.Position, place) < 3
            ),
            "a wreck where the truck stood"
        );
        ExpectEqual(GameStatus.enemiesKilled, 3);
    }

    /// <summary>
    /// Takes whoever is within eight metres of the truck as its crew. FindAll gives a new list, so
    /// the loop that kills them does not walk a list that changes.
    /// </summary>
    private static List<CharacterDamage> CrewOf(SceneObject truck) =>
        Find.All<CharacterDamage>()
            .FindAll(person => Vector3.Distance(person.Transform.Position, truck.Transform.Position) < 8);

    // Only the blast can reach the drum that way.
    private void RocketTheGroundBeside(SceneObject drum)
    {
        var gun = Hero.CurrentGun!;
        AimAt(drum.Transform.Position + Vector3.Back * 1.5f);
        Until(() => Clock.Time > gun.nextFireTime);
        Press(Buttons.Fire1);
        Until(() => gun.shoot, within: 2);
        Release(Buttons.Fire1);
        WaitSeconds(0.2f);
        Screenshot("rocket");
        Until(() => !drum.Exists(), within: 3);
        WaitSeconds(0.15f);
        Screenshot("drum-explodes");
    }
}
