namespace Kestrun;

/// <summary>What the player does to turn a view: the mouse or an on-screen pad, a gamepad, and the gyroscope's turning.</summary>
public static class LookInput
{
    /// <summary>The view is the device's attitude, as opposed to a yaw and a pitch that input adds to.</summary>
    public static bool FollowsDevice => GameStatus.headsetMode || (GameStatus.useGyro && GameStatus.fullVR);

    /// <summary>Both gamepad bindings together, right and up positive.</summary>
    public static Vector2 Sticks =>
        new(
            Input.Axis(Axes.PadLookX) + Input.Axis(Axes.SecondPadLookX),
            Input.Axis(Axes.PadLookY) + Input.Axis(Axes.SecondPadLookY)
        );

    public static Vector2 Mouse => new(Input.Axis(Axes.MouseX), Input.Axis(Axes.MouseY));

    /// <summary>The yaw and pitch, in degrees, that the device's turning adds in this frame.</summary>
    public static Vector2 GyroTurn =>
        GameStatus.useGyro
            ? new Vector2(Input.Gyroscope.RotationRate.Y, Input.Gyroscope.RotationRate.X) * -GameStatus.gyroSensitivity
            : Vector2.Zero;

    /// <summary>This frame's input, right and up positive: the pad while anything touches the screen, else the mouse.</summary>
    public static Vector2 Read(Joystick? pad) => Read(pad, Input.TouchCount == 0);

    /// <summary>The same for a view that leaves the mouse free unless left Control is held.</summary>
    public static Vector2 ReadWithControlKey(Joystick? pad) =>
        Read(pad, Input.TouchCount == 0 && Input.IsKeyHeld(Keys.LeftControl));

    /// <summary>The yaw and pitch, in degrees, that an input adds at the chosen sensitivity.</summary>
    public static Vector2 Turn(Vector2 input) =>
        new(input.X * GameStatus.mouseSensitivityX, -input.Y * GameStatus.mouseSensitivityY);

    private static Vector2 Read(Joystick? pad, bool useMouse)
    {
        // The multipliers are the manager's settings.
        if (GameStatus.instance.IfExists() is not { } game)
            return Vector2.Zero;

        var pointer = useMouse ? Mouse * game.mouseMultiplier : pad.IfExists()?.position ?? Vector2.Zero;
        var sticks = Sticks * game.gamepadMultiplier;
        if (GameStatus.invertY)
            sticks.Y = -sticks.Y;
        return pointer + sticks;
    }
}
