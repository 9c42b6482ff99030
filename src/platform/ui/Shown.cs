namespace Kestrun.Platform;

/// <summary>Reads the screen as a player would, for scenarios and tests. It works without a window.</summary>
public static class Shown
{
    /// <summary>The HUD's texts, then everything of the last GUI pass, in drawing order.</summary>
    public static List<ShownItem> Items()
    {
        var screen = Rects.At(default, Screen.Size);
        var items = new List<ShownItem>();
        foreach (var graphic in HudSystem.Current.Visible())
        {
            if (graphic is HudText { ShownText.Length: > 0, Alpha: > 0 } text)
                items.Add(
                    new(
                        GuiKind.Label,
                        text.ShownText,
                        null,
                        text.Rect.ScreenRect,
                        text.Rect.ScreenRect.Intersection(screen)
                    )
                );
        }

        foreach (var element in GuiSystem.Current.Shown)
        {
            if (element.Kind is GuiKind.Space or GuiKind.Group)
                continue;

            var whole = element.Box.Through(element.Matrix).FlippedOnScreen();
            var visible = element.OnScreen.FlippedOnScreen().Intersection(screen);
            items.Add(
                new(
                    element.Kind,
                    element.Content.Text ?? "",
                    element.Content.Picture,
                    whole,
                    visible,
                    element.IsSelected
                )
            );
        }
        return items;
    }

    /// <summary>The item with exactly that caption; a control wins over a label or a title.</summary>
    public static ShownItem? Find(string caption) =>
        Items()
            .Where(item => item.Caption == caption)
            .MinBy(item => item.Kind is not (GuiKind.Button or GuiKind.Toggle));

    /// <summary>The first item of a kind after a caption that starts so: a label's slider, a row's button.</summary>
    public static ShownItem? After(string captionStart, GuiKind kind) =>
        Items()
            .SkipWhile(item => !item.Caption.StartsWith(captionStart, StringComparison.Ordinal))
            .Skip(1)
            .FirstOrDefault(item => item.Kind == kind);
}
