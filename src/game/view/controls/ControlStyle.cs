namespace Kestrun;

/// <summary>How an on-screen control answers a finger.</summary>
public enum ControlStyle
{
    /// <summary>A pad that measures from its own centre.</summary>
    Absolute,

    /// <summary>A pad that measures from where the drag began.</summary>
    Relative,

    /// <summary>A pad that measures each frame's motion, like a mouse.</summary>
    Swipe,

    /// <summary>A stick whose knob follows the finger.</summary>
    Joystick,
    Button,

    // Gestures, judged when the finger lifts.
    SwipeLeft,
    SwipeRight,
    SwipeUp,
    SwipeDown,
}
