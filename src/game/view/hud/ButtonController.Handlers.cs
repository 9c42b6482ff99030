/*
 * Turns most requests into a message for the component that carries them out, sent through Tell,
 * which drops the request when its receiver is missing. Some handlers choose between player and
 * car by LevelStatus.vehicle, so that one button or key serves both. Those that switch the front
 * lights or the radio also repaint that button, since the refresh on each frame does not.
 */
namespace Kestrun;

// What the on-screen controls can ask for. They send the handler's name, as the HUD's data spells it.
public sealed partial class ButtonController
{
    private const int OrbitView = 0;

    public void Aim() => Tell(CurrentPlayer, nameof(TPSAnimation.Aim));

    public void StopAim() => Tell(CurrentPlayer, nameof(TPSAnimation.StopAim));

    public void ReadyToFire() => Tell(CurrentPlayer, nameof(TPSAnimation.ReadyToFire));

    public void Crouch() => Tell(CurrentPlayer, nameof(TPSAnimation.Crouch));

    public void Jump() => Tell(CurrentPlayer, nameof(TPSAnimation.Jump));

    public void Block() => Tell(CurrentPlayer, nameof(TPSAnimation.Block));

    public void NextInventory() => Tell(CurrentPlayer, nameof(Player.NextInventory));

    public void PreviousInventory() => Tell(CurrentPlayer, nameof(Player.PreviousInventory));

    public void UseInventory() => Tell(CurrentPlayer, nameof(Player.UseInventory));

    public void HideWeapon() => Tell(CurrentPlayer?.playerWeapons, nameof(PlayerWeapons.HideWeapon));

    public void NextWeapon() => Tell(CurrentPlayer?.playerWeapons, nameof(PlayerWeapons.NextWeapon));

    public void PreviousWeapon() => Tell(CurrentPlayer?.playerWeapons, nameof(PlayerWeapons.PreviousWeapon));

    public void Reload() => CurrentPlayer?.playerWeapons.Object.SendDown(Messages.Reload);

    public void PrimarySecondary() => Tell(CurrentPlayer, nameof(Player.SwitchWeapon));

    public void DropWeapon() => CurrentPlayer?.Drop(CurrentPlayer.currentWeapon, true);

    public void IronSight() => Tell(CurrentPlayer?.tpsCam, nameof(TPSCamera.IronSight));

    public void ShowTask() => Tell(LevelStatus.pauseMenu, nameof(PauseMenu.ShowCurrentTask));

    public void SwitchGroups() => SwitchWeaponInventory(false);

    public void RadarZoom() => Tell(LevelStatus.radar, nameof(Radar.RadarZoom));

    public void RestCar() => Tell(CarCamera, nameof(VehicleCamera.RestCar));

    public void PoliceLightSwitch() => Tell(CarCamera, nameof(VehicleCamera.PoliceLightSwitch));

    /// <summary>
    /// The way out leads from the player through recruitFriend to its goVehicle; when a link is
    /// missing, nothing is sent.
    /// </summary>
    public void GetOut() =>
        CurrentPlayer?.recruitFriend.IfExists()?.goVehicle.IfExists()?.Object.Send(nameof(GoVehicle.GetOutTouch), true);

    /// <summary>The gun's next fire mode; without a gun, the other way to strike.</summary>
    public void SwitchMode()
    {
        if (CurrentPlayer is not { } player)
            return;

        // Without a gun, the slot needs an ammoTexture and no strike may be under way. The
        // assignment inside Set flips player.primary and hands the same new value to the animator,
        // which keeps the two in step.
        if (player.CurrentGun is { } gun)
            Tell(gun, nameof(UniversalGun.SwitchMode));
        else if (player.CurrentSlot.ammoTexture is not null && IsBetweenStrikes(player))
            player.tpsAnim.avatar.Set(PlayerAnimator.Primary, player.primary = !player.primary);
    }

    public void SwitchCamera()
    {
        if (!LevelStatus.vehicle)
        {
            Tell(CurrentPlayer?.tpsCam, nameof(TPSCamera.SwitchCamera));
        }
        else if (CarCamera is { } camera)
        {
            Tell(camera, nameof(VehicleCamera.CameraSwitch));
            // Read after the message is sent, so that the filter goes by the view the camera then
            // reports.
            radioPlayerPanel.IfExists()?.SetAudioFilter(camera.Switch == OrbitView);
        }
    }

    public void FlashLight()
    {
        if (!LevelStatus.vehicle)
        {
            Tell(CurrentPlayer?.CurrentGun, nameof(UniversalGun.FlashLight));
        }
        else if (CarCamera is { } camera)
        {
            Tell(camera, nameof(VehicleCamera.FrontLights));
            CheckFrontLights();
        }
    }

    /// <summary>The horn draws attention: the nearest friend and the target both learn where the player is.</summary>
    public void SendEnemy()
    {
        if (CurrentPlayer is not { } player || !player.playerSpeech.Exists())
            return;

        // The friend comes from this player's speech component, while the enemy is static and
        // shared. Both messages go to the root object and carry the player's transform.
        player.playerSpeech.friend.IfExists()?.Root.Object.Send(Messages.SendEnemy, player.playerTransform);
        PlayerSpeech.enemy.IfExists()?.Root.Object.Send(Messages.SetEnemy, player.playerTransform);
    }

    public void ShowRadio()
    {
        if (!radioGroup.Exists())
            return;

        // It opens only in a car but closes anywhere: hidden on foot gives true && false and stays
        // hidden, while shown gives false in either place.
        radioGroup.IsActive = !radioGroup.IsActive && LevelStatus.vehicle;
        radio.Light(radioGroup.IsActive);
    }

    private static void Tell(Component? receiver, string message) => receiver.IfExists()?.Object.Send(message);

    /// <summary>
    /// During a strike, the switch is let through only while the layer for the current kind is in
    /// transition: the upper body's when primary is set, the full body's otherwise.
    /// </summary>
    private static bool IsBetweenStrikes(Player player)
    {
        var body = player.tpsAnim;
        return !body.unarmedFire
            || body.avatar.InTransition(player.primary ? body.upperBodyRootLayer : body.fullBodyLayer);
    }
}
