namespace Kestrun.Platform;

// An area is laid out when it closes: first all widths, then all heights, since a wrapped text's
// height follows from its width. Each axis is measured from the leaves up and shared out from
// the area down.
internal sealed partial class GuiElement
{
    private Vector2 fixedSize;

    /// <summary>1 on each axis on which it takes spare room.</summary>
    private Vector2 stretch;

    /// <summary>Without the margin: first what it wants, then what it was given.</summary>
    private Vector2 size;

    private int CrossAxis => 1 - Axis;
    private bool IsContainer => Kind is GuiKind.Area or GuiKind.Group or GuiKind.Scroll;

    /// <summary>Room left of the content: a toggle's tick box.</summary>
    private float Indent => Kind == GuiKind.Toggle ? Style.fixedWidth : 0;

    public void Override(GuiSize? given)
    {
        if (given is not { } wanted)
            return;

        if (wanted.Width > 0)
            fixedSize.X = wanted.Width;
        if (wanted.Height > 0)
            fixedSize.Y = wanted.Height;
        if (!wanted.Stretch)
            stretch.X = 0;
    }

    /// <summary>Makes it a gap along its parent's axis: of a length, or of whatever is spare.</summary>
    public void MakeSpace(float? length)
    {
        var axis = Parent?.Axis ?? Vertical;
        stretch = default;
        stretch[axis] = length is null ? 1 : 0;
        fixedSize[axis] = length ?? 0;
    }

    public void LayOut()
    {
        fixedSize = Box.Size;
        for (var axis = Horizontal; axis <= Vertical; axis++)
        {
            Measure(axis);
            size[axis] = fixedSize[axis];
            Share(axis);
        }
        Place(Box.Position, Box);
    }

    private float Outer(int axis) => size[axis] + 2 * Style.margin[axis];

    private void Measure(int axis)
    {
        size[axis] = 2 * Style.padding[axis] + (IsContainer ? MeasureChildren(axis) : MeasureContent(axis));
        if (fixedSize[axis] > 0)
            (size[axis], stretch[axis]) = (fixedSize[axis], 0);
        if (Kind == GuiKind.Slider && axis == Vertical)
            size.Y = MathF.Max(size.Y, Skin.sliderThumb.fixedHeight);
    }

    private float MeasureContent(int axis)
    {
        if (Content.Picture is { } picture)
            return picture.NaturalSize[axis];

        var text = Content.Text ?? "";
        if (axis == Horizontal)
            return Indent + TextLines.Measure(text, Style.text).X;

        var height = TextLines.Measure(text, Style.text, size.X - Indent - 2 * Style.padding.X).Y;
        return Kind == GuiKind.Toggle ? MathF.Max(height, Style.fixedHeight) : height;
    }

    private float MeasureChildren(int axis)
    {
        float total = 0;
        foreach (var child in children)
        {
            child.Measure(axis);
            total = axis == Axis ? total + child.Outer(axis) : MathF.Max(total, child.Outer(axis));
            stretch[axis] = MathF.Max(stretch[axis], child.stretch[axis]);
        }

        if (Kind != GuiKind.Scroll)
            return total;
        if (axis != Axis)
            return total + BarRoom;

        stretch[axis] = 1;
        return 0;
    }

    private void Share(int axis)
    {
        var room = size[axis] - 2 * Style.padding[axis];
        if (axis == Axis)
            ShareAlong(room);
        else
            ShareAcross(Kind == GuiKind.Scroll ? room - BarRoom : room);

        foreach (var child in children)
            child.Share(axis);
    }

    private void ShareAcross(float room)
    {
        var axis = CrossAxis;
        foreach (var child in children)
        {
            var most = MathF.Max(0, room - 2 * child.Style.margin[axis]);
            child.size[axis] = child.stretch[axis] > 0 ? most : MathF.Min(child.size[axis], most);
        }
    }

    private void ShareAlong(float room)
    {
        var spare = room;
        foreach (var child in children)
            spare -= child.Outer(Axis);

        if (spare >= 0)
            Level(spare, direction: 1);
        else if (Kind == GuiKind.Scroll)
            ScrollRange = -spare;
        else if (Axis == Horizontal)
            Level(-spare, direction: -1);
    }

    /// <summary>
    /// Grows the smallest stretching children, or narrows the widest ones, toward a common size.
    /// Buttons in a row come out equal, and a long label wraps before a short one does.
    /// </summary>
    private void Level(float amount, int direction)
    {
        var level = float.PositiveInfinity;

        // Each round leaves out the children that are beyond the level already.
        for (var round = 0; round < children.Count; round++)
        {
            var (total, count) = (amount, 0);
            foreach (var child in children)
            {
                if (Moves(child))
                    (total, count) = (total + direction * child.size[Axis], count + 1);
            }
            if (count > 0)
                level = total / count;
        }

        foreach (var child in children)
        {
            if (Moves(child))
                child.size[Axis] = MathF.Max(0, direction * level);
        }

        bool Moves(GuiElement child) =>
            (direction > 0 ? child.stretch[Axis] > 0 : child.fixedSize[Axis] == 0)
            && direction * child.size[Axis] <= level;
    }

    private void Place(Vector2 corner, Rect clip)
    {
        (Box, Clip) = (Rects.At(corner, size), clip);
        var inner = Box.Inset(Style.padding);
        var pen = inner.Position;
        if (Kind == GuiKind.Scroll)
        {
            Value = Math.Clamp(Value, 0, ScrollRange);
            pen[Axis] -= Value;
            clip = clip.Intersection(Box);
        }

        foreach (var child in children)
        {
            var at = pen + child.Style.margin;
            if (Kind == GuiKind.Group && Axis == Horizontal)
                at.Y += (inner.Height - child.Outer(Vertical)) / 2;
            else if (Kind == GuiKind.Scroll && Axis == Vertical && ScrollRange == 0)
                at.X += BarRoom / 2;

            child.Place(at, clip);
            pen[Axis] += child.Outer(Axis);
        }
    }
}
