/*
 * Draws the "Game" tab of the options: aiming, radar, camera, controls and gyroscope. The widgets
 * write straight into Game and GameStatus, and the result of a toggle decides whether its
 * dependent options are drawn below it. Hidden options keep their values.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    public void GameSettings()
    {
        Translated.Toggle("Autoaiming", ref Game.autoAim.autoAiming);
        if (Game.showRadarMenu && Translated.Toggle("Show Radar", ref GameStatus.showRadar))
            Indented(() => Translated.Toggle("Hardcore Realistic Mode", ref GameStatus.realMode));

        DrawCameraOptions();
        DrawControlOptions();
        if (GameStatus.gyroSupported)
            DrawGyroscopeOptions();
    }

    private static void DrawCameraOptions()
    {
        Translated.Label("Aim Mode Camera Type:");
        GameStatus.fightCamera = Translated.Either(GameStatus.fightCamera, "Fight Camera", "PC/VR Headset");
        // Autorotation is not offered in either VR mode. fullVR is tested together with useGyro
        // because it stays set when the gyroscope is switched off.
        if ((GameStatus.useGyro && GameStatus.fullVR) || GameStatus.headsetMode)
            return;

        Translated.Label("Autorotate Camera To Follow Player:");
        Translated.Toggle("Autorotate", ref GameStatus.followCamera);
    }

    private static void DrawControlOptions()
    {
        Translated.Label("Movement Control:");
        GameStatus.alternateControls = Translated.Either(GameStatus.alternateControls, "Touchpad", "Joystick");
        Translated.Label("Car Control:");
        // Negated on the way in and out because "Touchpad" is listed second here but first in the
        // movement choice. The same flag value thus means touchpad in both.
        GameStatus.carAltControls = !Translated.Either(!GameStatus.carAltControls, "Buttons", "Touchpad");

        Slider("Camera Sensitivity X:", ref GameStatus.mouseSensitivityX, min: 15, max: 40);
        Slider("Camera Sensitivity Y:", ref GameStatus.mouseSensitivityY, min: 7.5f, max: 20);
        Translated.Toggle("Invert Y (Gamepad/Keyboard)", ref GameStatus.invertY);
    }

    private static void DrawGyroscopeOptions()
    {
        Translated.Label("Gyroscope/VR Settings:");
        // Headset mode hides the gyroscope switch, and ApplyGyroscopeSettings then attaches the
        // gyroscope whatever useGyro says.
        if (Translated.Toggle("VR Headset Mode", ref GameStatus.headsetMode))
            return;
        if (Translated.Toggle("Use Gyroscope", ref GameStatus.useGyro))
            Indented(DrawGyroscopeMode);
    }

    private static void DrawGyroscopeMode()
    {
        if (Translated.Toggle("Virtual Reality Mode", ref GameStatus.fullVR))
        {
            Translated.Toggle("Allow View Change", ref GameStatus.fingerRotation);
            // Two decimals suit the narrow range: with the default "F1", 0.12 and 0.14 would both
            // read 0.1.
            Slider(
                "Gyroscope Filter Speed (Max - No Filtering):",
                ref GameStatus.gyroSmoothing,
                min: 0.1f,
                max: 1,
                "F2"
            );
        }
        else
        {
            Slider("Gyroscope Sensitivity:", ref GameStatus.gyroSensitivity, min: 0.5f, max: 3);
        }
    }
}
