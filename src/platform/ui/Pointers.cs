namespace Kestrun.Platform;

/// <summary>What the HUD and the GUI both need to know of the pointer.</summary>
internal static class Pointers
{
    /// <summary>A hidden cursor is captured for looking around and points at nothing.</summary>
    public static bool PrimaryIsFree => !Cursor.IsCaptured || Input.TouchCount > 0;

    public static bool WasPressed => Input.WasKeyPressed(Keys.MouseLeft);
    public static bool IsHeld => Input.IsKeyHeld(Keys.MouseLeft);
    public static bool WasReleased => Input.WasKeyReleased(Keys.MouseLeft);

    public static Vector2 FromTop(Vector2 position) => new(position.X, Screen.Height - position.Y);
}
