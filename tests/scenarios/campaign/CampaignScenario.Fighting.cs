namespace Kestrun.Scenarios;

// A careful player: one who goes places, deals with whatever shows itself on the way, heals, and picks a gun that is loaded.
public abstract partial class CampaignScenario
{
    private const float EngagingRange = 24;
    private const int MostInterruptions = 60;

    private static readonly int[] FavouriteSlots =
    [
        WeaponSlot.Rifle,
        WeaponSlot.Shotgun,
        WeaponSlot.Pistol,
        WeaponSlot.Wrench,
    ];

    /// <summary>
    /// Switches off the enemies that are about, and the beams of the laser traps, whose timing a walk that measures the way
    /// or watches a body does not try to read, and tells which they were.
    /// </summary>
    protected static List<SceneObject> StandDown()
    {
        var stood = Find.AllTagged(Tags.Enemy)
            .Select(enemy => enemy.Transform.Root.Object)
            .Concat(Find.All<LaserTrap>().Select(trap => trap.Object))
            .Where(thing => thing.IsActive)
            .Distinct()
            .ToList();
        stood.ForEach(thing => thing.IsActive = false);
        return stood;
    }

    /// <summary>Walks to a place, fighting on the way, and again from the checkpoint after a death.</summary>
    protected void Advance(Vector3 goal, float near = 0.6f, Func<bool>? until = null)
    {
        for (var interruptions = 0; interruptions < MostInterruptions; interruptions++)
        {
            Recover();
            var walker = Hero;
            WalkTo(goal, near, () => walker.isDead || NearestThreat() is not null || (until?.Invoke() ?? false));
            if (until?.Invoke() ?? false)
                return;
            if (NearestThreat() is { } threat)
                Kill(threat);
            else if (!walker.isDead)
                return;
        }

        throw new ScenarioFailure($"the fighting on the way to {goal} never ended");
    }

    protected void Advance(float x, float z, Func<bool>? until = null) => Advance(GroundAt(x, z), near: 1, until);

    /// <summary>Goes to a thing, unless it is gone already, and stops when it goes.</summary>
    protected void Collect(string name)
    {
        if (Find.Named(name) is { } thing)
            Advance(thing.Transform.Position, until: () => !thing.IsActiveInHierarchy);
    }

    /// <summary>Hunts down those of the named characters that still live.</summary>
    protected void Defeat(params string[] names)
    {
        foreach (var name in names)
            while (Find.Named(name) is { } enemy && !IsDestroyed(enemy))
                Kill(NearestThreat() ?? enemy);
    }

    /// <summary>Stands its ground, and fights whatever comes, until the condition holds.</summary>
    protected void HoldOut(Func<bool> until, float patience = 60)
    {
        while (!until())
        {
            Until(() => until() || NearestThreat() is not null, patience);
            if (NearestThreat() is { } threat)
                Kill(threat);
        }
    }

    protected void Kill(SceneObject enemy)
    {
        Recover();
        if (FavouriteSlots.First(IsUsable) is var slot && slot != Hero.currentWeapon)
            Draw(slot);

        // Looks up now and then, for somebody nearer or a wound that needs seeing to.
        var lookUp = Clock.RealTime + 3;
        ShootUntil(
            enemy,
            () =>
                IsDestroyed(enemy)
                || Hero.isDead
                || !IsUsable(slot)
                || (Clock.RealTime > lookUp && (NeedsHealing || NearestThreat() is { } other && other != enemy)),
            within: 90
        );
    }

    private static bool NeedsHealing =>
        Hero.playerHealth.hitPoints < 45 && Hero.HeldItem is { inventoryType: PickupType.HealthBag, amount: > 0 };

    private static bool IsUsable(int slot) =>
        Hero.weapons[slot] is { hasWeapon: true, weapon: null or { bulletsLeft: > 0 } or { clips: > 0 } };

    private static SceneObject? NearestThreat() =>
        Find.AllTagged(Tags.Enemy)
            .Select(eye => eye.Transform.Root.Object)
            .Where(enemy =>
                !IsDestroyed(enemy) && DistanceTo(enemy) < EngagingRange && HasLineOfFire(enemy, AimPoint(enemy))
            )
            .MinBy(DistanceTo);

    private static float DistanceTo(SceneObject thing) => Vector3.Distance(thing.Transform.Position, HeroPosition);

    private void Recover()
    {
        UntilInControl();
        Until(() => !TPSAnimation.busy);
        if (NeedsHealing)
            Tap(Buttons.UseInventory);
    }
}
