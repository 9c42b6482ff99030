namespace Kestrun.Platform;

/// <summary>A control, text or picture that was drawn.</summary>
/// <param name="ScreenRect">All of it, in pixels from the bottom left.</param>
/// <param name="VisibleRect">What clipping and the screen's edges leave of it.</param>
/// <param name="IsSelected">A toggle that is on, or the selected tab.</param>
public sealed record ShownItem(
    GuiKind Kind,
    string Caption,
    Texture? Picture,
    Rect ScreenRect,
    Rect VisibleRect,
    bool IsSelected = false
)
{
    public bool IsVisible => VisibleRect.HasArea;

    /// <summary>Where to click it.</summary>
    public Vector2 Center => VisibleRect.Center;
}
