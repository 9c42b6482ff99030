/*
 * Defines the strings by which keys, mouse buttons and gamepad buttons are known, some as
 * constants and the full set as All. The prefixes sort names by device: IsMouse tests for one, and
 * KeyStates.ReleaseAll picks from All the names that begin with the prefix it is given.
 */
using System.Collections.Frozen;

namespace Kestrun.Platform;

/// <summary>The names of everything that can be pressed. A keyboard key is named by its place on a US keyboard.</summary>
public static class Keys
{
    public const string Return = "return";
    public const string Escape = "escape";
    public const string LeftShift = "left shift";
    public const string RightShift = "right shift";
    public const string LeftControl = "left ctrl";
    public const string PageUp = "page up";
    public const string PageDown = "page down";
    public const string MouseLeft = "mouse left";
    public const string MouseRight = "mouse right";
    public const string MouseMiddle = "mouse middle";
    public const string MouseBack = "mouse back";
    public const string MouseForward = "mouse forward";
    public const string PadLeftTrigger = "pad left trigger";
    public const string PadRightTrigger = "pad right trigger";

    /// <summary>What the names of all mouse buttons begin with.</summary>
    public const string MousePrefix = "mouse ";

    /// <summary>What the names of all gamepad buttons begin with.</summary>
    public const string PadPrefix = "pad ";

    /// <summary>
    /// Holds 47 single-character names, f1 to f12, keypad names such as "keypad 7", and the named
    /// keys and buttons. The pad prefix keeps "pad up" apart from the arrow key "up". A new button
    /// constant must be listed here too, or KeyStates.ReleaseAll will not release it.
    /// </summary>
    public static FrozenSet<string> All { get; } =
    [
        .. "abcdefghijklmnopqrstuvwxyz0123456789`-=[]\\;',./".Select(key => key.ToString()),
        .. Enumerable.Range(1, 12).Select(number => $"f{number}"),
        .. "0123456789+-".Select(key => $"keypad {key}"),
        .. "space,tab,backspace,caps lock,insert,delete,home,end,up,down,left,right,right ctrl,left alt,right alt".Split(
            ','
        ),
        .. "south,east,west,north,up,down,left,right,back,start,left stick,right stick,left shoulder,right shoulder"
            .Split(',')
            .Select(button => PadPrefix + button),
        Return,
        Escape,
        LeftShift,
        RightShift,
        LeftControl,
        PageUp,
        PageDown,
        MouseLeft,
        MouseRight,
        MouseMiddle,
        MouseBack,
        MouseForward,
        PadLeftTrigger,
        PadRightTrigger,
    ];

    /// <summary>
    /// Looks only at how the name starts, case included, not at membership in All.
    /// </summary>
    public static bool IsMouse(string key) => key.StartsWith(MousePrefix, StringComparison.Ordinal);
}
