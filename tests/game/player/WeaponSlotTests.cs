/*
 * Drives weapon changes, reloads, drops and bomb work on a live player and checks the flags,
 * ammunition and pickups they leave behind. Actions start as direct calls or as routines handed to
 * Body.Run, and Play, PlayUntil and Host.Step carry them on. Hero, Body and the guns hold the
 * shared state that is then compared, so a slot is given or taken in hand before a test relies on
 * it.
 */
namespace Kestrun.Game.Tests;

public sealed class WeaponSlotTests : PlayerFixture
{
    private static int PickupCount => Find.All<Pickup>().Count;

    [Fact]
    public void TheWheelGoesRoundTheCarriedWeaponsAndSkipsSecondModes()
    {
        GameStatus.scrollSelectsWeapons = true;
        Hero.ActivateWeapon(Rifle, true, false);
        // The rifle is only given, not selected, so the first turn lands on it and the fourth
        // reaches the pistol. The rifle's launcher slot must not turn up.
        foreach (int expected in (int[])[Rifle, Fists, Wrench, Pistol])
        {
            Host.Devices.TurnWheel(-1);
            // Lets the turn be read first; otherwise weaponChanged would still be false and the
            // wait would end at once.
            Host.Step(2);
            PlayUntil(() => !Body.weaponChanged);
            Assert.Equal(expected, Hero.currentWeapon);
            Assert.All(Hero.switchWeapons, pair => Assert.Equal(pair.Holds(expected), pair.primaryWeapon!.IsActive));
        }
        Assert.Equal(3, Hero.GetWeaponsCount());
    }

    [Theory]
    [InlineData(0.05f, RifleLauncher)]
    [InlineData(0.6f, RifleLauncher)]
    [InlineData(0.05f, Wrench)]
    public void AChangeThatIsCutShortDoesNotLeaveThePlayerBusy(float after, int slot)
    {
        Hero.ActivateWeapon(Rifle, true, false);
        Hero.SelectWeapon(Rifle, false, true);
        Play(after);
        Assert.True(Body.weaponChanged);

        Hero.SelectWeapon(slot, false, false);
        Host.Step(3);
        Assert.False(TPSAnimation.busy);
        Assert.Equal((slot, slot, Pistol), (Hero.currentWeapon, Hero.previousWeapon, Hero.hiddenWeapon));
        Assert.True(Hero.weapons[Pistol].weaponOnBack!.IsActive);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.33f)]
    public void NoActionMissesItsAnimatorStateWhenFramesAreLong(float frameSeconds)
    {
        Host.FrameSeconds = frameSeconds;
        Hero.ActivateWeapon(Rifle, true, false);
        Action[] actions =
        [
            () => Hero.SelectWeapon(Rifle, false, true),
            () => Body.Run(Body.Reloading(0)),
            () => Hit(5, DamageType.Bullet, Vector3.Back),
            () => Hit(35, DamageType.Bullet, Vector3.Back),
            () => Hero.SelectWeapon(Wrench, false, true),
            () => Body.Run(Body.Block()),
        ];
        foreach (var action in actions)
        {
            action();
            // The flag must be up as soon as the call returns, or the wait below would pass
            // without the action having run.
            Assert.True(IsActing());
            PlayUntil(() => !IsActing(), within: 4);
            Play(1);
        }

        static bool IsActing() => Body.weaponChanged || Body.reloading || Body.damage || Body.block;
    }

    [Fact]
    public void AReloadThatIsLeftBeforeItBeginsDoesNotReachTheNextGun()
    {
        var rifle = Hero.weapons[Rifle].weapon!;
        Hero.CurrentGun!.bulletsLeft = 1;
        Body.Run(Body.Reloading(1));
        TakeInHand(Rifle);
        (rifle.bulletsLeft, rifle.clips) = (1, 0);

        // Outlasts the abandoned reload; any effect on the rifle would show as a change from one
        // round and no clips.
        Play(3);
        Assert.Equal((1, 0), (rifle.bulletsLeft, rifle.clips));
        Assert.False(Body.reloading || Body.avatar.GetBool("reload"));
    }

    [Fact]
    public void GrenadesAreDroppedOneByOneAndNoMoreThanThereAre()
    {
        TakeInHand(Grenade);
        var gun = Hero.CurrentGun!;
        (gun.bulletsLeft, gun.clips, Hero.CurrentSlot.weaponMaxClips) = (2, 0, 0);

        // Two grenades give two pickups: the first drop leaves one and keeps the slot, the second
        // empties the slot and the third finds nothing to drop.
        Hero.Drop(Grenade, false);
        Assert.Equal((1, true), (gun.bulletsLeft, Hero.weapons[Grenade].hasWeapon));
        Hero.Drop(Grenade, false);
        Hero.Drop(Grenade, false);
        Assert.Equal((2, false), (PickupCount, Hero.weapons[Grenade].hasWeapon));
    }

    [Fact]
    public void AWeaponWithoutClipsOrWithoutAGunIsDroppedOnce()
    {
        TakeInHand(RocketLauncher);
        Hero.CurrentGun!.bulletsLeft = 1;
        foreach (int slot in (int[])[Wrench, Wrench, RocketLauncher, RocketLauncher])
            Hero.Drop(slot, false);

        // Four drops make two pickups, as the second try for each slot adds none.
        Assert.Equal((2, 0), (PickupCount, Hero.weapons[RocketLauncher].weapon!.bulletsLeft));
    }

    [Theory]
    [InlineData(Fists)]
    [InlineData(Pistol)]
    public void WorkOnABombStandsStillAndGivesControlBack(int slot)
    {
        TakeInHand(slot);
        // A forward push is set before the work starts, so standing still shows that movement is
        // held back.
        Body.directionVector = Vector3.Forward;
        var start = Hero.Transform.Position;
        Body.Run(Body.DeactivateBomb(2));
        Play(1);
        Assert.True(Body.avatar.IsIn(Body.fullBodyLayer, "Defusing"));

        Play(2.5f);
        Assert.InRange(Vector3.Distance(start, Hero.Transform.Position), 0, 0.05f);
        Assert.False(TPSAnimation.busy || Body.moved || Body.crouch);
        Assert.Equal(slot, Hero.currentWeapon);
    }
}
