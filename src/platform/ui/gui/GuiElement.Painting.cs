/*
 * Paint hands the element's transform and clip to the painter, then draws by kind. It changes
 * nothing in the element, so Box, Clip and the state flags must be settled before it runs. Later
 * calls cover earlier ones, which is why frames come before content and a slider's thumb comes
 * last. PaintFrame picks the texture for the current state and serves tracks, thumbs and tick
 * boxes alike.
 */
namespace Kestrun.Platform;

internal sealed partial class GuiElement
{
    public void Paint(OverlayPainter painter)
    {
        painter.Matrix = Matrix;
        // Clip is in GUI units, so it goes through the matrix to reach pixels; an element without
        // a parent is not clipped.
        painter.Clip = Parent is null ? OverlayClip.None : new OverlayClip(Clip.Through(Matrix));
        switch (Kind)
        {
            case GuiKind.Picture:
                painter.Picture(Box, Content.Picture, Tint);
                break;
            case GuiKind.Toggle:
                PaintFrame(painter, Style, Centered(Box.X, Style.fixedWidth, Style.fixedHeight));
                PaintContent(painter, Rects.Between(Box.Position + new Vector2(Indent, 0), Box.End));
                break;
            case GuiKind.Slider:
                PaintSlider(painter);
                break;
            // The guard also keeps ScrollThumb from dividing by a range of 0.
            case GuiKind.Scroll when ScrollRange > 0:
                PaintFrame(painter, Skin.scrollBar, ScrollTrack);
                PaintFrame(painter, Skin.scrollThumb, ScrollThumb);
                break;
            case GuiKind.Area:
                PaintFrame(painter, Style, Box);
                PaintTitle(painter);
                break;
            default:
                PaintFrame(painter, Style, Box);
                PaintContent(painter, Box);
                break;
        }
    }

    private Rect Centered(float x, float width, float height) =>
        new(x, Box.Y + (Box.Height - height) / 2, width, height);

    private void PaintSlider(OverlayPainter painter)
    {
        var thumb = Skin.sliderThumb;
        // The thumb's left edge travels the width less one thumb. In a box 200 wide with a thumb
        // of 20, a value of 0.5 gives 90, and the fill ends at 100, under the thumb's middle.
        var travelled = Value * (Box.Width - thumb.fixedWidth);
        PaintFrame(painter, Style, Centered(Box.X, Box.Width, Style.fixedHeight));
        if (Style.selectedFrame is { } fill)
            painter.Frame(
                Centered(Box.X, travelled + thumb.fixedWidth / 2, Style.fixedHeight),
                fill,
                Style.border,
                Tint
            );
        PaintFrame(painter, thumb, Centered(Box.X + travelled, thumb.fixedWidth, thumb.fixedHeight));
    }

    private void PaintFrame(OverlayPainter painter, GuiStyle style, Rect box)
    {
        // Selected wins over pressed and pressed over hovered; a state whose texture is unset
        // passes on to the next, down to the plain frame.
        var frame = (IsSelected ? style.selectedFrame : null)
            ?? (IsPressed ? style.pressedFrame : null)
            ?? (IsHovered ? style.hoverFrame : null)
            ?? style.frame;
        if (frame is not null)
            painter.Frame(box, frame, style.border, Tint);
    }

    private void PaintTitle(OverlayPainter painter)
    {
        // The title gets a strip at the top, twice the vertical padding high: a padding of 10
        // gives 20.
        var band = new Rect(Box.X + Style.padding.X, Box.Y, Box.Width - 2 * Style.padding.X, 2 * Style.padding.Y);
        painter.Text(band, Content.Text ?? "", Style.text, Style.text.color, Tint);
    }

    private void PaintContent(OverlayPainter painter, Rect box)
    {
        if (Content.Picture is { } picture)
        {
            // A picture needs none of the side room that keeps a caption off the edges.
            var padding = new Vector2(MathF.Min(Style.padding.X, Style.padding.Y));
            painter.Picture(box.Inset(padding).Fitting(picture), picture, Tint);
        }

        // A selected toggle keeps the normal text colour.
        var color = IsSelected && Kind == GuiKind.Button ? Style.selectedColor : Style.text.color;
        painter.Text(box.Inset(Style.padding), Content.Text ?? "", Style.text, color, Tint);
    }
}
