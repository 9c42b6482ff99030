/*
 * Switches the car's radio on when the player takes over and off when the car is parked, joining
 * its player to the HUD's panel in between; a car without a radioObject skips all this.
 */
namespace Kestrun;

public sealed partial class GoVehicle
{
    private RadioPlayer? radioPlayer;

    private void SwitchRadioOn(RadioPanel? panel)
    {
        if (!radioObject.Exists())
            return;

        radioObject.IsActive = true;
        radioPlayer = radioObject.GetBelow<RadioPlayer>();
        if (radioPlayer is null || panel is null)
            return;

        panel.Connect(radioPlayer, radioObject.GetBelow<LowPassFilter>());
        // A player that already has stations keeps them.
        radioPlayer.Stations ??= panel.Stations;
        panel.SetAudioFilter(LevelStatus.vehicleCamera.IfExists() is { Switch: 0 });
        panel.Volume = GameStatus.radioVolume;
        if (GameStatus.autoPlayRadio)
            panel.Play();
    }

    private void SwitchRadioOff()
    {
        radioPlayer.IfExists()?.Stop();
        radioObject.IfExists()?.IsActive = false;
    }
}
