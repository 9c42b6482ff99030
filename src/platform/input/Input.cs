namespace Kestrun.Platform;

/// <summary>This frame's input, the same for every reader. A name that is not bound reads as at rest.</summary>
public static class Input
{
    /// <summary>Fingers on the screen, those that left it in this frame included.</summary>
    public static ReadOnlySpan<Touch> Touches => Devices.TouchTracker.Touches;

    public static int TouchCount => Touches.Length;

    /// <summary>Where the mouse or the first touch is, in pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => Devices.Pointer;

    /// <summary>Notches that the wheel turned in this frame, away from the user positive.</summary>
    public static float Wheel => Devices.Wheel;

    /// <summary>Pixels that the mouse moved in this frame, right and up positive, also while it is taken.</summary>
    public static Vector2 MouseMotion => Devices.MouseMotion;

    public static Gyroscope Gyroscope => Devices.Gyroscope;

    /// <summary>Any key, mouse button, gamepad button or first touch.</summary>
    public static bool WasAnyKeyPressed => KeyStates.WasAnythingPressed;

    private static InputDevices Devices => World.Get<InputDevices>();

    private static KeyStates KeyStates => Devices.KeyStates;

    public static float Axis(string name) => Devices.Axes.TryGetValue(name, out var bound) ? bound.Axis.Smoothed : 0;

    public static float RawAxis(string name) => Devices.Axes.TryGetValue(name, out var bound) ? bound.Axis.Raw : 0;

    public static bool IsHeld(string button) => KeyStates.IsAnyHeld(KeysOf(button));

    public static bool WasPressed(string button) => KeyStates.WasAnyPressed(KeysOf(button));

    public static bool WasReleased(string button) => KeyStates.WasAnyReleased(KeysOf(button));

    public static bool IsKeyHeld(string key) => KeyStates.IsAnyHeld(key);

    public static bool WasKeyPressed(string key) => KeyStates.WasAnyPressed(key);

    public static bool WasKeyReleased(string key) => KeyStates.WasAnyReleased(key);

    /// <summary>Zeroes every axis for the rest of the frame; smoothed ones rise again from 0.</summary>
    public static void ResetAxes()
    {
        foreach (var (_, axis) in Devices.Axes.Values)
            axis.Reset();
    }

    private static string[] KeysOf(string button) =>
        (Devices.MouseIsTaken ? Devices.ButtonsWithoutMouse : Devices.Bindings.buttons).GetValueOrDefault(button, []);
}
