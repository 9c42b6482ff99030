namespace Kestrun.Platform;

/// <summary>Cuts everything below its object to its rectangle and to the alpha of its image's picture, unless that image is disabled.</summary>
public sealed class HudMask : Component
{
    /// <summary>Whether the image that gives the shape is itself drawn.</summary>
    [Setting]
    public bool ShowsImage { get; set; }

    /// <summary>What the masks above an object leave of it; the nearest one gives the shape.</summary>
    internal static OverlayClip Around(Transform transform)
    {
        if (transform.Parent is not { } parent)
            return OverlayClip.None;

        var outer = Around(parent);
        if (parent.Get<HudMask>() is not { Enabled: true } || parent.Get<HudRect>() is not { } rect)
            return outer;

        if (parent.Get<HudImage>() is { Enabled: false })
            return outer;

        var area = rect.ScreenRect.FlippedOnScreen();
        return parent.Get<HudImage>() is { Picture: { } shape }
            ? new OverlayClip(area, shape)
            : new OverlayClip(area.Intersection(outer.Area));
    }
}
