namespace Kestrun.Platform;

/// <summary>Where drawing shows, in pixels from the screen's top left.</summary>
/// <param name="Shape">A picture stretched over the area, whose alpha cuts it further.</param>
public readonly record struct OverlayClip(Rect Area, Texture? Shape = null)
{
    public static OverlayClip None => new(Rects.Everything);
}
