namespace Kestrun.Platform;

public sealed class HudText : HudGraphic
{
    [Setting]
    public string Text { get; set; } = "";

    /// <summary>The text is a phrase name, and is shown in the current language.</summary>
    [Setting]
    public bool Translated { get; set; }

    /// <summary>Its colour is multiplied by the element's.</summary>
    [Setting]
    public TextLook Look { get; set; } = new();

    internal string ShownText => Translated ? Localization.Translate(Text) : Text;

    internal override void Paint(OverlayPainter painter, Rect box) =>
        painter.Text(box, ShownText, Look, Look.color, Color);
}
