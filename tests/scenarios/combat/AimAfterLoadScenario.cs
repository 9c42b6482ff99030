namespace Kestrun.Scenarios;

/// <summary>
/// The mouse's own buttons raise the gun and fire it after a New Game and again after the program is started afresh and
/// the save is loaded from the start menu: nothing that the menus or the load leave behind keeps them from the game.
/// </summary>
public sealed class AimAfterLoadScenario : SavesScenario
{
    public override string Name => "combat/aim-after-load";

    protected override void Play()
    {
        NewGameOnTheRange();
        Arm("RiflePickup", WeaponSlot.Rifle);
        AimAndFireByMouse("after a New Game");

        FinishQuestAndLoadAfresh();
        ExpectEqual(Hero.currentWeapon, WeaponSlot.Rifle);
        AimAndFireByMouse("after a load");
    }

    /// <summary>
    /// Holds the right button until the gun is up, then clicks the left one twice, the second for a first that came before
    /// the gun stood steady.
    /// </summary>
    private void AimAndFireByMouse(string when)
    {
        Face(Named("ConcreteTarget").Transform.Position);
        Until(() => !Hero.tpsAnim.aim && !TPSAnimation.busy, within: 10);
        var gun = Hero.CurrentGun!;
        int before = gun.bulletsLeft;

        Press(Keys.MouseRight);
        Until(
            () => Hero.tpsAnim.aim && !CameraAimTargets.tooClose,
            within: 1,
            what: $"the right button to raise the gun {when}"
        );
        Tap(Keys.MouseLeft);
        WaitSeconds(0.2f);
        Tap(Keys.MouseLeft);
        Until(() => gun.bulletsLeft < before, within: 1, what: $"the left button to fire {when}");
        Release(Keys.MouseRight);
        WaitFrames();
    }
}
