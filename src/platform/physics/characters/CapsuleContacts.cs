namespace Kestrun.Platform;

/// <summary>Where a capsule touched something during a move.</summary>
[Flags]
public enum CapsuleContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
