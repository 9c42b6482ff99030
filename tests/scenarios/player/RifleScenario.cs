/*
 * Play takes a rifle through its whole use: picked up, drawn, aimed, fired, reloaded, switched to
 * its launcher and dropped. Each step starts from the gun in hand that the last one left, and
 * TPSAnimation.busy tells when an action is over. AimHighAndLow and FireAndReload read the current
 * gun once at their start, as it does not change within them.
 */
namespace Kestrun.Scenarios;

/// <summary>Drawing, aiming, firing, reloading, changing mode, dropping and picking up again.</summary>
public sealed class RifleScenario : CourseScenario
{
    public override string Name => "player/rifle";

    protected override void Play()
    {
        UntilInControl();
        PickUp("RiflePickup");
        Until(() => !TPSAnimation.busy);
        // The pistol is drawn in between so that the rifle is really drawn again, and the pistol
        // can be seen put away.
        Draw(WeaponSlot.Pistol);
        Draw(WeaponSlot.Rifle);
        Expect(Hero.weapons[WeaponSlot.Pistol].weaponOnBack!.IsActive);
        Screenshot("drawn");

        WalkTo(0, 20);
        AimHighAndLow();
        FireAndReload();

        Tap(Buttons.SwitchWeapon);
        ExpectEqual(Hero.currentWeapon, WeaponSlot.RifleLauncher);
        // Switching to the launcher must be done at once, without an animation that keeps the hero
        // busy.
        Expect(!TPSAnimation.busy && Hero.CurrentGun!.Object.IsActiveInHierarchy);
        DropAndPickUp();
    }

    private void AimHighAndLow()
    {
        var gun = Hero.CurrentGun!;
        var (eyes, hand) = (Hero.Transform.FindBelow("Eyes")!, Hero.Transform.FindBelow("LeftHand")!);
        foreach (
            var (name, way) in ((string, Vector3)[])
                [("high", new(12, 14, 20)), ("low", new(-3, 0, 5)), ("level", new(0, 1.5f, 37))]
        )
        {
            AimAt(HeroPosition + way);
            WaitSeconds(0.3f);
            Screenshot($"aim-{name}");
            // The angle is taken from the gun itself and not from the camera, which sits
            // elsewhere. The barrel must point within 2 degrees, the eyes only within 20, and the
            // left hand must be within 3 cm of its hold.
            ExpectNear(
                Vector3.Angle(gun.Transform.Forward, CameraAimTargets.aimTargetPos - gun.Transform.Position),
                0,
                2
            );
            ExpectNear(Vector3.Angle(eyes.Forward, Hero.camTransform.Forward), 0, 20);
            ExpectNear(Vector3.Distance(hand.Position, gun.leftArmPos!.Position), 0, 0.03f);
        }
    }

    private void FireAndReload()
    {
        var gun = Hero.CurrentGun!;
        Press(Buttons.Fire1);
        // With 30 rounds to a clip, this waits until 25 or fewer are left.
        Until(() => gun.bulletsLeft <= gun.bulletsPerClip - 5, within: 2);
        Screenshot("firing");
        Release(Buttons.Fire1);
        WaitSeconds(0.3f);

        Tap(Buttons.Reload);
        WaitSeconds(0.8f);
        // The reload must still be going after 0.8 s, and be over with a full clip within 3 s
        // more.
        Expect(Body.reloading);
        Screenshot("reloading");
        Until(() => !TPSAnimation.busy && gun.bulletsLeft == gun.bulletsPerClip, within: 3);
    }

    private void DropAndPickUp()
    {
        Tap(Buttons.DropWeapon);
        // Looked up right after the drop, when the rifle is still the pickup nearest to the hero.
        var dropped = Find.All<Pickup>().MinBy(pickup => Vector3.Distance(pickup.Transform.Position, HeroPosition))!;
        WaitSeconds(0.8f);
        // The walk would end early if the rifle were taken on arrival, and the next check would
        // then fail: it may come back only after a delay, within 2 s more. The Rifle slot is
        // watched although the launcher was in hand when it was dropped.
        WalkStraightTo(dropped.Transform.Position, near: 0.4f, until: () => Hero.weapons[WeaponSlot.Rifle].hasWeapon);
        Expect(!Hero.weapons[WeaponSlot.Rifle].hasWeapon, "the rifle to be out of reach at first");
        Until(() => Hero.weapons[WeaponSlot.Rifle].hasWeapon, within: 2);
    }
}
