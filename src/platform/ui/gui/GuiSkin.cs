namespace Kestrun.Platform;

/// <summary>A set of styles: one for each kind of control, and any number of named ones.</summary>
public sealed class GuiSkin : DataAsset
{
    public GuiStyle label = new();
    public GuiStyle box = new();
    public GuiStyle button = new();
    public GuiStyle toggle = new() { fixedWidth = 20, fixedHeight = 20 };
    public GuiStyle window = new();

    /// <summary>The track; its selected frame is drawn over the part below the value.</summary>
    public GuiStyle slider = new() { fixedHeight = 8 };
    public GuiStyle sliderThumb = new() { fixedWidth = 20, fixedHeight = 20 };

    /// <summary>Its fixed width is a bar's thickness, its margin the gap to the content.</summary>
    public GuiStyle scrollBar = new() { fixedWidth = 12 };
    public GuiStyle scrollThumb = new();

    public List<GuiStyle> customStyles = [];

    /// <summary>The style of that name in any case; the label's when there is none.</summary>
    public GuiStyle Style(string name)
    {
        foreach (var style in customStyles)
        {
            if (Is(style.name))
                return style;
        }

        return Is(nameof(box)) ? box
            : Is(nameof(button)) ? button
            : Is(nameof(toggle)) ? toggle
            : Is(nameof(window)) ? window
            : label;

        bool Is(string candidate) => candidate.Equals(name, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The custom style at that index; the label's when there is none.</summary>
    public GuiStyle Style(int index) => index >= 0 && index < customStyles.Count ? customStyles[index] : label;
}
