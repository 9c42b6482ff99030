/*
 * Wraps the HUD's controls in StateButtons once, when the controller is created, then repaints
 * them from the player's state on each frame that has a player. RefreshButtons drives that pass
 * and leaves the on-foot buttons untouched in a car. The task, group, radio and front light
 * pictures are not lit there, but by the code that changes their state.
 */
namespace Kestrun;

// Which buttons are there, and which are lit.
public sealed partial class ButtonController
{
    private StateButton task;
    private StateButton pause;
    private StateButton walkRun;
    private StateButton crouch;
    private StateButton block;
    private StateButton view;
    private StateButton fire;
    private StateButton sight;
    private StateButton mode;
    private StateButton flashlight;
    private StateButton groupSwitch;
    private StateButton frontLights;
    private StateButton radio;

    /// <summary>
    /// The first front light stands for them all. With no car or an empty list, the picture stays
    /// as it was.
    /// </summary>
    public void CheckFrontLights()
    {
        if (Car?.carLights.frontLights is [var first, ..])
            frontLights.Light(first.Exists() && first.Enabled);
    }

    /// <summary>
    /// Each constructor takes the touched picture out of its Joystick, so this must run once: a
    /// second pass would find none, and lit buttons would show their normal picture.
    /// </summary>
    private void TakeOverPictures()
    {
        task = new StateButton(levelTaskButton);
        pause = new StateButton(pauseMenuButton);
        walkRun = new StateButton(walkRunButton);
        crouch = new StateButton(crouchButton);
        block = new StateButton(blockButton);
        view = new StateButton(fpsTpsViewButton);
        fire = new StateButton(fireButton);
        sight = new StateButton(ironSightButton);
        mode = new StateButton(primSecModeButton);
        flashlight = new StateButton(flashLightButton);
        groupSwitch = new StateButton(weaponInventoryButton);
        frontLights = new StateButton(vehicleFrontLighs, frontLighsActive);
        radio = new StateButton(radioButton, radioButtonActive);

        // It is there only while the player aims.
        new StateButton(aimButton).Light(true);
    }

    private void RefreshButtons(Player player)
    {
        if (Application.Device.HasTouchScreen)
            pause.Show(!GameStatus.fade && (!Player.IsHudHidden || AwaitsGameOver(player)));

        if (!LevelStatus.vehicle)
        {
            walkRun.Light(player.tpsAnim.run);
            crouch.Light(player.tpsAnim.crouch);
            view.Light(player.tpsCam.startThirdPerson);
            if (GameStatus.onScreenControls)
                RefreshFightButtons(player.tpsAnim, player.CurrentSlot);
            RefreshWeaponButtons(player);
        }

        var hasOtherItems = !switched && player.inventoriesCount > 1;
        Show(previousInventoryButton, hasOtherItems);
        Show(nextInventoryButton, hasOtherItems);
    }

    /// <summary>
    /// A dead player without lives keeps the pause button even under a hidden HUD, until the pause
    /// menu reports game over.
    /// </summary>
    private static bool AwaitsGameOver(Player player) =>
        player.isDead && player.playerHealth.lives <= 0 && !LevelStatus.pauseMenu.gameOver;

    private void RefreshFightButtons(TPSAnimation body, Weapons slot)
    {
        // Bare hands can be lowered except during a strike, a weapon unless it is a grenade.
        var canLower = body.unarmed ? !body.unarmedFire : slot.animationType != AnimType.Grenade;
        Show(aimButton, body.aim && slot.hasWeapon && canLower);

        fire.Show(slot.hasWeapon || body.grenade);
        // Shooting wins over aiming, and a missing aimed picture falls back to the normal one.
        fire.Light(body.shoot, body.aim && !TPSAnimation.busy ? fireButtonAimed : null);
        block.Show(body.unarmed && slot.hasWeapon, body.block);
    }

    private void RefreshWeaponButtons(Player player)
    {
        var gun = player.CurrentGun;
        var lamp = gun?.flashlight.IfExists();
        flashlight.Show(switched && lamp is not null, lamp is { Enabled: true });
        sight.Show(gun?.sightTarget is not null, TPSCamera.ironSight);
        mode.Show(gun is not null, player.primary);

        // Without bare hands to go back to, the weapon in hand is no choice.
        var takenChoices = player.weapons is [{ hasWeapon: false }, ..] && player.currentWeapon != 0 ? 1 : 0;
        // With slot 0 empty and another slot in hand, a count of 1 gives 1 > 1 and no arrows,
        // while 2 shows them. With slot 0 in hand, a count of 1 is enough.
        var hasOtherWeapons = switched && player.weaponsCount > takenChoices;
        Show(previousWeaponButton, hasOtherWeapons);
        Show(nextWeaponButton, hasOtherWeapons);
    }
}
