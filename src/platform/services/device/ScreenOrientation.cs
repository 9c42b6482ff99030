/*
 * Names two orientations; LandscapeLeft is zero, so Machine starts with it.
 */
namespace Kestrun.Platform;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
}
