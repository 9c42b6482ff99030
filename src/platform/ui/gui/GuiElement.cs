namespace Kestrun.Platform;

/// <summary>One thing drawn in a GUI pass. Elements are reused, so a pass allocates nothing.</summary>
internal sealed partial class GuiElement
{
    /// <summary>Indexes of the axes in a vector.</summary>
    public const int Horizontal = 0,
        Vertical = 1;

    private readonly List<GuiElement> children = [];

    public GuiKind Kind { get; private set; }
    public GuiContent Content { get; private set; }
    public GuiStyle Style { get; private set; } = null!;
    public GuiSkin Skin { get; private set; } = null!;
    public GuiId? Id { get; set; }
    public GuiElement? Parent { get; private set; }
    public Matrix3x2 Matrix { get; set; }
    public Color Tint { get; set; }

    /// <summary>In GUI units, as is the clip.</summary>
    public Rect Box { get; set; }
    public Rect Clip { get; private set; }

    /// <summary>The axis along which a group lines up its children.</summary>
    public int Axis { get; set; }

    /// <summary>A slider's position from 0 to 1, or a scroll area's offset.</summary>
    public float Value { get; set; }

    public bool IsSelected { get; set; }
    public bool IsHovered { get; set; }
    public bool IsPressed { get; set; }

    /// <summary>Its visible part, in pixels from the top left.</summary>
    public Rect OnScreen => Box.Intersection(Clip).Through(Matrix);

    public void Reset(GuiKind kind, GuiContent content, GuiStyle style, GuiSkin skin)
    {
        (Kind, Content, Style, Skin) = (kind, content, style, skin);
        (Id, Parent, Box, Clip) = (null, null, default, Rects.Everything);
        (Axis, Value, ScrollRange) = (Vertical, 0, 0);
        IsSelected = IsHovered = IsPressed = false;
        fixedSize = kind == GuiKind.Toggle ? default : new Vector2(style.fixedWidth, style.fixedHeight);
        stretch = new Vector2(style.stretchWidth ? 1 : 0, 0);
        children.Clear();
    }

    public void Adopt(GuiElement child)
    {
        child.Parent = this;
        children.Add(child);
    }

    public Vector2 ToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(pixel, inverse) : Rects.Everything.Position;

    public bool Covers(Vector2 pixel) => Box.Intersection(Clip).Contains(ToLocal(pixel));

    /// <summary>Whether a press there is meant for it. Of a scroll area only the bar is pressed.</summary>
    public bool TakesPress(Vector2 pixel) =>
        Id is not null && Covers(pixel) && (Kind != GuiKind.Scroll || ScrollTrack.Contains(ToLocal(pixel)));

    /// <summary>The slider position that puts the thumb under a pixel.</summary>
    public float SliderValueAt(Vector2 pixel)
    {
        var thumb = Skin.sliderThumb.fixedWidth;
        return Scalar.Fraction(Box.X + thumb / 2, Box.End.X - thumb / 2, ToLocal(pixel).X);
    }
}
