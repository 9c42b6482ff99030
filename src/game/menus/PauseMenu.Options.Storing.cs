/*
 * Stores the options and pushes them to objects that do not follow the values by themselves, such
 * as the radio, cameras, controls and orientation. DrawBackButton calls SaveSettings when the
 * options page is left by its button. Level objects may be missing, as in the start menu, and are
 * then skipped.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    /// <summary>The car camera's view from the driver's seat.</summary>
    private const int DriverView = 1;

    /// <summary>Stores the settings, and applies those that need more than their new value.</summary>
    public void SaveSettings()
    {
        Game.StoreSettings();

        LevelStatus.buttonController.IfExists()?.radioPlayerPanel.IfExists()?.Volume = GameStatus.radioVolume;
        ApplyGraphicsSettings();
        GameStatus.ApplyOrientation(GameStatus.rotateScreen);
        LevelStatus.buttonController.IfExists()?.ShowControls();
        if (GameStatus.gyroSupported)
            ApplyGyroscopeSettings();
    }

    private static void ApplyGraphicsSettings()
    {
        if (GameStatus.enableEffects)
            ReapplyView();
        // The camera in use gets the effects: the vehicle's while driving, otherwise the player's.
        if (CurrentPlayer is { } player)
        {
            if (LevelStatus.vehicle && LevelStatus.vehicleCamera.Exists())
                LevelStatus.vehicleCamera.ViewEffects();
            else
                player.tpsCam.ViewEffects();
        }
        Game.SetWaterEffects();
        Game.SetQualityParams();
    }

    private void ApplyGyroscopeSettings()
    {
        // Outside headset mode this puts back the timeout held in sleepTimeout, so leaving the
        // mode lets the screen sleep again.
        Screen.SleepTimeout = GameStatus.headsetMode ? Screen.NeverSleep : sleepTimeout;

        var isAttached = GameStatus.useGyro || GameStatus.headsetMode;
        CurrentPlayer?.tpsAnim.AttachGyro(isAttached);
        LevelStatus.vehicleCamera.IfExists()?.AttachGyro(isAttached);
        if (!GameStatus.headsetMode)
            return;

        CurrentPlayer?.tpsCam.SwitchView(false);
        LevelStatus.vehicleCamera.IfExists()?.SwitchCamera(DriverView);
    }
}
