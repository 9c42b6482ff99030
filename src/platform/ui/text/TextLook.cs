namespace Kestrun.Platform;

/// <summary>How a text is set. Lengths are in the units of whatever draws it.</summary>
public sealed class TextLook
{
    public float size = 18;
    public bool bold;
    public Color color = Color.White;
    public TextAlign align = TextAlign.Left;

    /// <summary>Breaks long lines. Without it a text that is too wide is set smaller.</summary>
    public bool wrap;

    public float outline;
    public Color outlineColor = Color.Black;

    /// <summary>Offset of the shadow, right and down; zero for none.</summary>
    public Vector2 shadow;
    public Color shadowColor = new(0, 0, 0, 0.6f);

    /// <summary>The share of a box's spare room that lies left of the text and above it.</summary>
    internal Vector2 Gravity => new Vector2((int)align % 3, (int)align / 3) / 2;
}
