namespace Kestrun.Platform;

/// <summary>Something that a canvas draws, while it is enabled.</summary>
public abstract class HudGraphic : Component
{
    /// <summary>Its alpha is not clamped, so a fade may run past either end.</summary>
    [Setting]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Its object's rectangle; where there was none, one that fills the parent.</summary>
    public HudRect Rect => Get<HudRect>() ?? Object.Add<HudRect>(static rect => rect.Span = Vector2.One);

    /// <summary>Pixels to a unit of its canvas.</summary>
    public float ScaleFactor => Rect.Canvas?.ScaleFactor ?? 1;

    internal abstract void Paint(OverlayPainter painter, Rect box);
}
