/*
 * Collects the names of the input axes as constants, so that callers share one spelling. The
 * values are what must match the bindings; a constant's own name may differ, as PadSelect does
 * from JoystickAxe5.
 */
namespace Kestrun;

/// <summary>The input axes, as the bindings name them.</summary>
public static class Axes
{
    public const string MoveX = "Horizontal";
    public const string MoveY = "Vertical";
    /// <summary>
    /// Only the digit tells the pad's pairs apart, and a wrong one still compiles.
    /// </summary>
    public const string PadMoveX = "Horizontal2";
    public const string PadMoveY = "Vertical2";
    public const string PadLookX = "Horizontal3";
    public const string PadLookY = "Vertical3";
    public const string SecondPadLookX = "Horizontal4";
    public const string SecondPadLookY = "Vertical4";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Wheel = "Mouse ScrollWheel";
    public const string PadSelect = "JoystickAxe5";
    public const string PadUse = "JoystickAxe6";
}
