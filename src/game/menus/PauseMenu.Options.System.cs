/*
 * Draws the "System" tab of the options: a few switches, then a read-only report on the device.
 * The switches write to GameStatus at once, but a changed screen rotation is applied only when
 * SaveSettings calls ApplyOrientation.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    public void ShowDevice()
    {
        // Without a touch screen the switch is hidden and onScreenControls keeps its value.
        if (Application.Device.HasTouchScreen)
            Translated.Toggle("Show OnScreen Controls", ref GameStatus.onScreenControls);
        Translated.Toggle("Auto Save", ref GameStatus.autoSave);
        Translated.Toggle("Rotate Screen", ref GameStatus.rotateScreen);
        Translated.Toggle("Show FPS", ref GameStatus.showFps);
        Translated.Toggle("Use FPV Animation", ref GameStatus.useFPVAnim);
        Translated.Toggle("Low Memory Mode", ref GameStatus.lowMemory);
        DrawDeviceReport();
    }

    private static void DrawDeviceReport()
    {
        var device = Application.Device;
        Translated.Label("System memory:", $"{device.MemoryMegabytes} MB");
        // The limit itself counts as too little: with lowMemorySize at 1024, a device with 1024 MB
        // is warned and one with 1025 MB is not.
        if (device.MemoryMegabytes <= Game.lowMemorySize)
            Warn("Not Enough Memory", "To Run The Game!");

        Translated.Label("Processors Count:", $"{device.ProcessorCount}\n{device.ProcessorName}");
        Translated.Label(
            "Graphics:",
            $"{device.GraphicsName} {device.GraphicsMemoryMegabytes} MB\n{device.GraphicsVersion}\nShader Level {device.ShaderLevel}\n{device.GraphicsVendor}"
        );
        Flow.Label($"VSync: {Screen.VerticalSync}\nTarget Frame Rate: {Screen.FrameRateTarget}");

        Translated.Label("Gyroscope:", YesOrNo(GameStatus.gyroSupported));
        if (!GameStatus.gyroSupported)
            Warn("Try To Run The Game On Device", "With Gyroscope Support!");

        Translated.Label("Accelerometer:", YesOrNo(device.HasAccelerometer));
        Translated.Label("Operating System:", device.OperatingSystem);

        static string YesOrNo(bool answer) => Localization.Translate(answer ? "Yes" : "No");

        // Each half is looked up as a phrase of its own, so the translations need both halves as
        // separate entries.
        static void Warn(string first, string second) =>
            Flow.Box($"{Localization.Translate(first)}\n{Localization.Translate(second)}");
    }
}
