namespace Kestrun.Platform;

/// <summary>The recurring steps that a component can take part in.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    Physics = 1,
    Frame = 2,
    LateFrame = 4,
    Gui = 8,
}
