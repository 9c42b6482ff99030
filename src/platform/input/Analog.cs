namespace Kestrun.Platform;

/// <summary>What an axis can be bound to. Right and up are positive.</summary>
public enum Analog
{
    None,

    /// <summary>Pixels moved in this frame.</summary>
    MouseX,
    MouseY,

    /// <summary>Notches turned in this frame.</summary>
    Wheel,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
}
