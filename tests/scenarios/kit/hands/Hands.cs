namespace Kestrun.Scenarios;

/// <summary>
/// How a scenario's controls reach the game. These hands are on keyboard and mouse; others play the same script on another device.
/// </summary>
public class Hands
{
    /// <summary>Whether a weapon can be chosen by its number, and not only by stepping to it.</summary>
    public virtual bool HaveNumberKeys => true;

    /// <summary>Whether things are used, and buttons chosen, by touching them on the screen.</summary>
    public virtual bool TouchTheScreen => false;

    protected static InputDevices Devices => World.Get<InputDevices>();

    protected static Dictionary<string, AxisBinding> AxisBindings => Devices.Bindings.axes;

    /// <param name="control">A button of the bindings, or a key by its name.</param>
    /// <param name="isDown">Whether it is pressed or released.</param>
    public virtual void Set(string control, bool isDown) => Devices.SetKey(KeysOf(control)[0], isDown);

    /// <summary>Turns the view in the next frame, as far as the device can.</summary>
    public virtual void Turn(Vector2 degrees)
    {
        var perPixel =
            new Vector2(AxisBindings[Axes.MouseX].scale, AxisBindings[Axes.MouseY].scale)
            * GameStatus.instance.mouseMultiplier;
        Devices.MoveMouse(degrees / DegreesFor(perPixel));
    }

    public virtual void BeforeFrame(float seconds) { }

    protected static Vector2 DegreesFor(Vector2 lookInput) =>
        LookInput.Turn(lookInput) * LevelStatus.player.tpsCam.fovMultiplier;

    protected static string[] KeysOf(string control)
    {
        var buttons = Devices.Bindings.buttons;
        if (buttons.TryGetValue(control, out var keys))
            return keys;

        return Keys.All.Contains(control)
            ? [control]
            : throw new ScenarioFailure(
                $"'{control}' is no button or key{Spelling.Hint(control, [.. buttons.Keys, .. Keys.All])}"
            );
    }
}
