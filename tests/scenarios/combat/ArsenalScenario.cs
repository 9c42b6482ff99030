/*
 * Plays one run through the combat range in which the steps lean on their order: guns are
 * collected with Arm, fired with FireOnceAt, and at the end the hero walks into a laser and on to
 * a tripwire. The scoped rifle's kill has to be the first, since the count is expected to be
 * exactly one, and his own death has to come last.
 */
namespace Kestrun.Scenarios;

/// <summary>The guns that no other play fires, and the traps.</summary>
public sealed class ArsenalScenario : CombatScenario
{
    public override string Name => "combat/arsenal";

    protected override void Play()
    {
        UntilInControl();
        Arm("RiflePickup", WeaponSlot.Rifle);
        Arm("ShotgunPickup", WeaponSlot.Shotgun);
        Screenshot("armoury");
        FireOnceAt(Named("ConcreteTarget").Transform.Position + Vector3.Up * 1.5f, "shotgun");
        WaitSeconds(0.3f);
        // One pull of the shotgun must leave eight marks, so nothing else may mark the target
        // before this count.
        ExpectEqual(Named("ConcreteTarget").GetAllBelow<DecalProjector>().Count, 8);

        Arm("ScopedRiflePickup", WeaponSlot.ScopedRifle);
        FireOnceAt(Named("Loiterer").Transform.Position + Vector3.Up * 1.2f, "scoped-rifle");
        Until(() => GameStatus.enemiesKilled == 1, within: 1);

        Arm("GrenadePickup", WeaponSlot.Grenade);
        WalkTo(0, 10);
        FireOnceAt(new Vector3(-3, 3, 30), "grenade");
        Until(() => Find.First<DetonatorDamageCheckVisibility>() is not null, within: 6);
        WaitSeconds(0.3f);
        Screenshot("grenade-explodes");

        Draw(WeaponSlot.RifleLauncher);
        FireOnceAt(new Vector3(-3, 2, 25), "shell");
        Until(() => Find.First<DetonatorDamage>() is not null, within: 3);
        WaitSeconds(0.3f);
        Screenshot("shell-explodes");
        LowerWeapon();

        WalkTo(-44, 2);
        Screenshot("laser");
        WalkTo(-48, 2, near: 0.2f);
        Until(() => HeroHealth < 70, within: 5);
        WalkTo(-40, 2);
        WalkTo(-30, 35);
        WalkTo(-30, 44, until: () => Hero.isDead);
        Expect(Hero.isDead && Find.Named("Tripwire") is null);
    }

    /// <summary>
    /// Waits until the gun is loaded and no animation is busy, then holds the trigger only until
    /// the clip has lost a round, so that a gun that repeats does not go on firing.
    /// </summary>
    private void FireOnceAt(Vector3 point, string subject)
    {
        var gun = Hero.CurrentGun!;
        Until(() => gun.bulletsLeft > 0 && !TPSAnimation.busy);
        AimAt(point);
        int loaded = gun.bulletsLeft;
        Press(Buttons.Fire1);
        Until(() => gun.bulletsLeft < loaded, within: 2);
        Release(Buttons.Fire1);
        WaitFrames(2);
        Screenshot(subject);
    }
}
