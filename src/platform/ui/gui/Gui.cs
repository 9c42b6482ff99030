namespace Kestrun.Platform;

/// <summary>
/// The immediate-mode GUI, for use in <c>OnGui</c>: its state, and controls at given places.
/// Positions count from the top left. <see cref="Flow"/> has the controls that place themselves.
/// </summary>
public static class Gui
{
    private static GuiSystem System => GuiSystem.Current;

    public static GuiSkin Skin
    {
        get => System.Skin;
        set => System.Skin = value;
    }

    /// <summary>Multiplies everything drawn.</summary>
    public static Color Tint
    {
        get => System.Tint;
        set => System.Tint = value;
    }

    /// <summary>From GUI units to pixels.</summary>
    public static Matrix3x2 Matrix
    {
        get => System.Matrix;
        set => System.Matrix = value;
    }

    /// <summary>Sets all of the state at once; no skin keeps the one in use.</summary>
    public static void Use(GuiSkin? skin, Color tint, float scale) =>
        (Skin, Tint, Matrix) = (skin ?? Skin, tint, Matrix3x2.CreateScale(scale));

    public static void Label(Rect box, GuiContent content, GuiStyle? style = null) =>
        System.Add(GuiKind.Label, content, style ?? Skin.label).Box = box;

    /// <summary>True in the one pass in which it was clicked.</summary>
    public static bool Button(Rect box, GuiContent content, GuiStyle? style = null)
    {
        var button = System.Add(GuiKind.Button, content, style ?? Skin.button);
        button.Box = box;
        return System.WasClicked(button);
    }

    /// <summary>Stretches a picture over a box, turned clockwise about its middle.</summary>
    public static void Picture(Rect box, Texture? picture, float degrees = 0)
    {
        if (picture is null)
            return;

        var element = System.Add(GuiKind.Picture, picture, Skin.label);
        element.Box = box;
        element.Matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), box.Center) * Matrix;
    }
}
