namespace Kestrun.Platform;

/// <summary>The look and the spacing of one kind of GUI control.</summary>
public sealed class GuiStyle
{
    /// <summary>What a custom style is found by.</summary>
    public string name = "";

    public TextLook text = new();

    /// <summary>The text's colour on a selected tab.</summary>
    public Color selectedColor = Color.White;

    /// <summary>The background. The other three stand in for it where they are set.</summary>
    public Texture? frame;
    public Texture? hoverFrame;
    public Texture? pressedFrame;
    public Texture? selectedFrame;

    /// <summary>How thick the frame's outer quarter is drawn; 0 stretches the whole picture.</summary>
    public float border;

    /// <summary>Room on each side: inside the frame, and around it.</summary>
    public Vector2 padding;
    public Vector2 margin;

    /// <summary>0 follows the content. For a toggle this is the size of its tick box.</summary>
    public float fixedWidth;
    public float fixedHeight;

    public bool stretchWidth = true;
}
