namespace Kestrun.Platform;

/// <summary>
/// Places a HUD element in the rectangle above it. Lengths are canvas units and shares run from
/// 0 at the bottom left to 1 at the top right. Nothing is cached, so it is right at any time.
/// </summary>
public sealed class HudRect : Component
{
    /// <summary>The point of the parent that it hangs on.</summary>
    [Setting]
    public Vector2 Anchor { get; set; } = new(0.5f);

    /// <summary>Its own point that lies on the anchor and that it turns about; unset, the same as the anchor.</summary>
    [Setting]
    public Vector2? Pivot { get; set; }

    /// <summary>From the anchor to the pivot.</summary>
    [Setting]
    public Vector2 Offset { get; set; }

    /// <summary>Its size, or with a span what is added to the spanned size.</summary>
    [Setting]
    public Vector2 Size { get; set; }

    /// <summary>The share of the parent's size that it stretches over.</summary>
    [Setting]
    public Vector2 Span { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    [Setting]
    public float Roll { get; set; }

    [Setting]
    public Vector2 Scale { get; set; } = Vector2.One;

    public HudCanvas? Canvas => GetAbove<HudCanvas>();

    /// <summary>The size that it really has, with span and aspect fitter.</summary>
    public Vector2 ActualSize => FrameOf(Transform).Size;

    /// <summary>The pivot in pixels from the bottom left. Setting it changes the offset.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var parent = FrameOf(Transform.Parent);
            return Vector2.Transform(Anchor * parent.Size + Offset, parent.ToScreen);
        }
        set
        {
            var parent = FrameOf(Transform.Parent);
            if (Matrix3x2.Invert(parent.ToScreen, out var fromScreen))
                Offset = Vector2.Transform(value, fromScreen) - Anchor * parent.Size;
        }
    }

    /// <summary>The upright rectangle around its corners, in pixels from the bottom left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var frame = FrameOf(Transform);
            return Rects.At(default, frame.Size).Through(frame.ToScreen);
        }
    }

    public bool Covers(Vector2 screenPoint)
    {
        var frame = FrameOf(Transform);
        return Matrix3x2.Invert(frame.ToScreen, out var fromScreen)
            && Rects.At(default, frame.Size).Contains(Vector2.Transform(screenPoint, fromScreen));
    }

    /// <summary>Its box and the way from there to the screen, both counted from the top left.</summary>
    internal Matrix3x2 Place(out Rect box)
    {
        var frame = FrameOf(Transform);
        box = Rects.At(default, frame.Size);
        return Flip(frame.Size.Y) * frame.ToScreen * Flip(Screen.Height);

        static Matrix3x2 Flip(float height) => new(1, 0, 0, -1, 0, height);
    }

    /// <summary>An object without a rectangle only groups: it has its parent's frame.</summary>
    private static Frame FrameOf(Transform? transform)
    {
        if (transform is null)
            return new Frame(Screen.Size, Matrix3x2.Identity);
        if (transform.Get<HudCanvas>() is { } canvas)
            return new Frame(canvas.Size, Matrix3x2.CreateScale(canvas.ScaleFactor));

        var parent = FrameOf(transform.Parent);
        return transform.Get<HudRect>()?.Inside(parent) ?? parent;
    }

    private Frame Inside(Frame parent)
    {
        var size = Get<HudAspectFitter>() is { Enabled: true } fitter
            ? fitter.SizeIn(parent.Size)
            : Vector2.Max(Vector2.Zero, Size + Span * parent.Size);
        var toParent =
            Matrix3x2.CreateTranslation(-(Pivot ?? Anchor) * size)
            * Matrix3x2.CreateScale(Scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Roll))
            * Matrix3x2.CreateTranslation(Anchor * parent.Size + Offset);
        return new Frame(size, toParent * parent.ToScreen);
    }

    private readonly record struct Frame(Vector2 Size, Matrix3x2 ToScreen);
}
