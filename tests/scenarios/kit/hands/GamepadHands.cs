/*
 * Plays a script on a gamepad: buttons become presses of the pad keys bound to them, and the
 * direction and turn that ThumbHands passes on before each frame become stick positions.
 */
namespace Kestrun.Scenarios;

public sealed class GamepadHands : ThumbHands
{
    protected override void SetButton(string control, bool isDown)
    {
        var key = control switch
        {
            Keys.MouseLeft => control, // the pointer serves for menu pages
            Keys.Return => PadKeyOf(Buttons.Action),
            "space" => PadKeyOf(Buttons.Jump),
            Buttons.NextItem => AxisBindings[Axes.PadSelect].positive[0],
            _ => PadKeyOf(control),
        };
        // A known control without a pad key is dropped with no error; an unknown name has already
        // thrown in KeysOf.
        if (key is not null)
            Devices.SetKey(key, isDown);
    }

    protected override void Move(Vector2 direction)
    {
        Devices.SetStick(Analog.LeftStickX, direction.X);
        Devices.SetStick(Analog.LeftStickY, direction.Y);
    }

    protected override void Look(Vector2 degrees, float seconds)
    {
        var (across, up) = (AxisBindings[Axes.PadLookX], AxisBindings[Axes.PadLookY]);
        // The wanted turn over what a full stick turns in this frame: 3 degrees of a possible 6
        // give 0.5.
        var share =
            degrees == Vector2.Zero ? degrees : degrees / DegreesFor(new Vector2(across.scale, up.scale) * seconds);
        Devices.SetStick(Analog.RightStickX, Tilt(share.X, across));
        Devices.SetStick(Analog.RightStickY, Tilt(share.Y, up));
    }

    /// <summary>
    /// Starts at the dead zone's edge so that small turns count: with a dead zone of 0.2, a share
    /// of 0.5 gives 0.6. A share of 0 stays 0 through its sign.
    /// </summary>
    private static float Tilt(float share, AxisBinding axis) =>
        MathF.Sign(share) * Scalar.Mix(axis.deadZone, 1, MathF.Abs(share));

    private static string? PadKeyOf(string control) =>
        KeysOf(control).FirstOrDefault(key => key.StartsWith(Keys.PadPrefix, StringComparison.Ordinal));
}
