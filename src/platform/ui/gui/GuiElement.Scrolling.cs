namespace Kestrun.Platform;

internal sealed partial class GuiElement
{
    /// <summary>How far a scroll area's content overhangs it.</summary>
    public float ScrollRange { get; private set; }

    /// <summary>Empty while everything fits.</summary>
    private Rect ScrollTrack
    {
        get
        {
            var corner = Box.Position;
            corner[CrossAxis] = Box.End[CrossAxis] - Skin.scrollBar.fixedWidth;
            return ScrollRange > 0 ? Rects.Between(corner, Box.End) : default;
        }
    }

    private Rect ScrollThumb
    {
        get
        {
            var (corner, extent) = (ScrollTrack.Position, ScrollTrack.Size);
            corner[Axis] += (extent[Axis] - ThumbLength) * Value / ScrollRange;
            extent[Axis] = ThumbLength;
            return Rects.At(corner, extent);
        }
    }

    private float ThumbLength
    {
        get
        {
            var view = Box.Size[Axis];
            var shortest = MathF.Min(2 * Skin.scrollBar.fixedWidth, view / 2);
            return MathF.Max(shortest, view * view / (view + ScrollRange));
        }
    }

    /// <summary>Kept free also without a bar, so that nothing jumps when one appears.</summary>
    private float BarRoom => Skin.scrollBar.fixedWidth + Skin.scrollBar.margin.X;

    /// <summary>How far along the thumb a press holds it; a press beside it takes its middle.</summary>
    public float ThumbGripAt(Vector2 pixel)
    {
        var point = ToLocal(pixel);
        return ScrollThumb.Contains(point) ? (point - ScrollThumb.Position)[Axis] : ThumbLength / 2;
    }

    public float ScrollOffsetAt(Vector2 pixel, float grip) =>
        ScrollRange * Scalar.Fraction(Box.Position[Axis], Box.End[Axis] - ThumbLength, ToLocal(pixel)[Axis] - grip);
}
