namespace Kestrun.Platform;

/// <summary>GUI controls that line themselves up in the rows and columns of an area.</summary>
public static class Flow
{
    private static readonly GuiStyle Bare = new() { stretchWidth = false };

    private static GuiSystem System => GuiSystem.Current;

    /// <summary>
    /// Opens a column at a given place, which clips its content. The title stands in a band along
    /// the top, twice as high as the style's vertical padding.
    /// </summary>
    public static FlowGroup Area(Rect box, GuiStyle? style = null, string title = "")
    {
        var area = System.Add(GuiKind.Area, title, style ?? Bare);
        area.Box = box;
        return System.Open(area, GuiElement.Vertical);
    }

    public static FlowGroup Row(GuiStyle? style = null, GuiSize? size = null) =>
        System.Open(Add(GuiKind.Group, default, style ?? Bare, size), GuiElement.Horizontal);

    public static FlowGroup Column(GuiStyle? style = null, GuiSize? size = null) =>
        System.Open(Add(GuiKind.Group, default, style ?? Bare, size), GuiElement.Vertical);

    /// <summary>A column that scrolls by its bar and the wheel. The offset is kept in range.</summary>
    public static FlowGroup ScrollColumn(ref Vector2 offset, GuiSize? size = null) =>
        Scroll(ref offset, GuiElement.Vertical, size);

    public static FlowGroup ScrollRow(ref Vector2 offset, GuiSize? size = null) =>
        Scroll(ref offset, GuiElement.Horizontal, size);

    /// <summary>Closes the innermost open group, for one that is not opened by <c>using</c>.</summary>
    public static void Close() => System.Close();

    public static void Space(float length) => Add(GuiKind.Space, default, Bare).MakeSpace(length);

    /// <summary>A gap that takes its share of the spare room.</summary>
    public static void Spring() => Add(GuiKind.Space, default, Bare).MakeSpace(null);

    public static void Label(GuiContent content, GuiStyle? style = null, GuiSize? size = null) =>
        Add(GuiKind.Label, content, style ?? Gui.Skin.label, size);

    public static void Box(GuiContent content) => Label(content, Gui.Skin.box);

    /// <summary>True in the one pass in which it was clicked.</summary>
    public static bool Button(GuiContent content, GuiStyle? style = null, GuiSize? size = null) =>
        System.WasClicked(Add(GuiKind.Button, content, style ?? Gui.Skin.button, size));

    /// <summary>Gives the new value.</summary>
    public static bool Toggle(bool value, string caption)
    {
        var toggle = Add(GuiKind.Toggle, caption, Gui.Skin.toggle);
        return toggle.IsSelected = value != System.WasClicked(toggle);
    }

    /// <summary>Gives the new value; untouched, that is the old one exactly.</summary>
    public static float Slider(float value, float min, float max)
    {
        var slider = Add(GuiKind.Slider, default, Gui.Skin.slider);
        if (System.SlideOf(slider) is { } position)
            value = Scalar.Mix(min, max, position);
        slider.Value = Scalar.Fraction(min, max, value);
        return value;
    }

    /// <summary>A row of buttons of which one is selected; gives the new selection.</summary>
    public static int Tabs(int selected, IReadOnlyList<string> captions, GuiStyle? style = null, GuiSize? size = null)
    {
        var chosen = selected;
        using var row = Row();
        for (var i = 0; i < captions.Count; i++)
        {
            var tab = Add(GuiKind.Button, captions[i], style ?? Gui.Skin.button, size);
            tab.IsSelected = i == selected;
            if (System.WasClicked(tab))
                chosen = i;
        }
        return chosen;
    }

    private static FlowGroup Scroll(ref Vector2 offset, int axis, GuiSize? size)
    {
        var scroll = Add(GuiKind.Scroll, default, Bare, size);
        scroll.Value = offset[axis] = System.ScrollOf(scroll, offset[axis]);
        return System.Open(scroll, axis);
    }

    private static GuiElement Add(GuiKind kind, GuiContent content, GuiStyle style, GuiSize? size = null)
    {
        var group = System.OpenGroup;
        var element = System.Add(kind, content, style);
        element.Override(size);
        group.Adopt(element);
        return element;
    }
}
