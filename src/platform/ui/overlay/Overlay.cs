namespace Kestrun.Platform;

/// <summary>What the host draws over the scene: every canvas in order, then the GUI.</summary>
public sealed class Overlay
{
    private readonly OverlayPainter painter = new();

    public GlyphAtlas Atlas => painter.Atlas;

    /// <summary>The current world's quads, back to front. They hold until the next call.</summary>
    public ReadOnlySpan<OverlayQuad> Build()
    {
        Paint();
        if (Atlas.IsFull)
        {
            // Sizes that are no longer shown have used up the room.
            Atlas.Clear();
            Paint();
        }
        return painter.Quads;
    }

    private void Paint()
    {
        painter.Clear();
        foreach (var graphic in HudSystem.Current.Visible())
        {
            painter.Matrix = graphic.Rect.Place(out var box);
            painter.Clip = HudMask.Around(graphic.Transform);
            graphic.Paint(painter, box);
        }
        foreach (var element in GuiSystem.Current.Shown)
            element.Paint(painter);
    }
}
