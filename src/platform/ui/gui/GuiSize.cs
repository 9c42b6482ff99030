namespace Kestrun.Platform;

/// <summary>Overrides a style's size for one control. A length of 0 leaves it to the style.</summary>
public readonly record struct GuiSize(float Width = 0, float Height = 0, bool Stretch = true)
{
    /// <summary>No wider than its content.</summary>
    public static GuiSize Snug => new(Stretch: false);
}
