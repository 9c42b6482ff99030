namespace Kestrun.Platform;

/// <summary>The pictures of one view in which a thing appears.</summary>
[Flags]
internal enum Passes
{
    None = 0,
    Camera = 1,
    SunShadow = 2,
    SpotShadow = 4,
}
