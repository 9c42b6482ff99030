namespace Kestrun;

/// <summary>The window that the menu's pages, the dialogs and the shop are drawn in.</summary>
internal static class PageWindow
{
    /// <summary>A small page's share of the menu's width or height.</summary>
    public const float SmallShare = 0.75f;

    private const string WindowStyle = "window";

    public static MainMenu Menu => GameStatus.instance.mainMenu;

    /// <summary>The screen's size in GUI units.</summary>
    public static Vector2 ScreenSize => Screen.Size / GameStatus.guiMult;

    /// <summary>With any other back style a page has no title, and some have a header box instead.</summary>
    public static bool HasTitleBar => Menu.backGuiStyle == WindowStyle;

    public static void UseSkin() => Gui.Use(Menu.guiSkin, Menu.guiColor, GameStatus.guiMult);

    /// <summary>Opens the window's area; <see cref="Flow.Close"/> closes it.</summary>
    public static void Open(float width, float height, string title, string? header)
    {
        var padding = Gui.Skin.window.padding.Y;
        Flow.Area(
            Place(width, height, padding),
            Gui.Skin.Style(Menu.backGuiStyle),
            HasTitleBar ? Localization.Translate(title) : ""
        );
        if (HasTitleBar)
            Flow.Space(padding);
        else if (header is not null)
            Flow.Box(Localization.Translate(header));
    }

    /// <summary>Centred; on a phone that is too short for it, cut and set at the padding.</summary>
    private static Rect Place(float width, float height, float padding)
    {
        var screen = ScreenSize;
        var left = (screen.X - width) / 2;
        return GameStatus.isTablet || screen.Y > 2 * padding + height
            ? new Rect(left, (screen.Y - height) / 2, width, height)
            : new Rect(left, padding, width, MathF.Min(height, screen.Y - padding));
    }
}
