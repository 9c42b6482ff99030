namespace Kestrun;

/// <summary>A page of figures that any key or touch leaves.</summary>
public abstract class ResultScreen : Component
{
    private const float TopMargin = 0.05f;

    private bool isLoading;

    protected static MainMenu Menu => GameStatus.instance.mainMenu;

    /// <summary>The phrase above the figures, or null for none.</summary>
    protected abstract string? Title { get; }

    protected static void Line(string phrase, string value = "") =>
        Flow.Label(
            value == "" ? Localization.Translate(phrase) : $"{Localization.Translate(phrase)} {value}",
            Gui.Skin.Style(Menu.textGuiStyle)
        );

    protected static void Line(string phrase, int value) => Line(phrase, $"{value}");

    protected abstract void DrawFigures();

    protected abstract void Leave();

    protected override void OnStart() => Cursor.Visible = true;

    protected override void OnFrame()
    {
        // The transition that brought the screen must be over before the next one starts.
        if (
            isLoading
            || GameStatus.fade
            || Clock.LevelTime <= Menu.fadeTime
            || !(Input.WasAnyKeyPressed || Input.TouchCount > 0)
        )
            return;

        isLoading = true;
        Leave();
    }

    protected override void OnGui()
    {
        if (isLoading)
            return;

        // No menu is here to follow a window that is resized.
        GameStatus.instance.CalculateGUIMult();
        Gui.Use(Menu.guiSkin, Menu.guiColor, GameStatus.guiMult);
        var screen = Screen.Size / GameStatus.guiMult;
        using var page = Flow.Area(new Rect(0, screen.Y * TopMargin, screen.X, screen.Y * (1 - TopMargin)));
        if (Title is { } title)
            Flow.Label(Localization.Translate(title), Gui.Skin.Style(Menu.titlesGuiStyle));
        Flow.Spring();
        DrawFigures();
        Flow.Spring();
    }
}
