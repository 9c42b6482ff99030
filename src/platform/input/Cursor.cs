namespace Kestrun.Platform;

/// <summary>The mouse cursor. Hidden means captured: unbounded motion, and no pointer events or GUI clicks from the mouse.</summary>
public static class Cursor
{
    public static bool Visible
    {
        get => World.Get<InputDevices>().IsCursorVisible;
        set => World.Get<InputDevices>().IsCursorVisible = value;
    }

    public static bool IsCaptured => !Visible && !World.Get<InputDevices>().MouseIsFinger;
}
