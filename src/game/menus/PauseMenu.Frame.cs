/*
 * Draws the menu with an immediate-mode GUI. OnGui passes its guards, then draws either the
 * overlay of a running game or, when paused, the title or backdrop, the current page and the
 * clock. Each page draws itself between BeginPage and EndPage, which must be paired because one
 * opens the layout groups that the other closes. Buttons change currentPage in the middle of a
 * pass, so BeginPage records in drawnPage which page it opened.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    // Shares of the screen's height.
    private const float TitleTop = 0.01f;
    private const float TitleHeight = 0.15f;
    private const float BannerHeight = 0.1f;

    private const float ClockWidth = 120;
    private const float ClockMarginPixels = 10;

    /// <summary>Between a page's scroll area and the buttons below it.</summary>
    private const float ButtonGap = 6;

    private Vector2 scrollPosition;

    /// <summary>The page being drawn, which a click may have left already.</summary>
    private Pages drawnPage;

    private static GuiStyle TextStyle => Gui.Skin.Style(Settings.textGuiStyle);

    protected override void OnGui()
    {
        if (!Game.Exists())
            return;

        FollowScreenSize();
        PageWindow.UseSkin();
        // Switched off in each pass, ahead of the returns below. BeginPage or DrawGameTitle
        // switches it on again where it is wanted, so it cannot linger once its page is left.
        titlesGUI.IfExists()?.Enabled = false;
        if (GameStatus.isLoaded || GameStatus.isAdShown)
            return;

        if (!IsGamePaused())
        {
            DrawOverRunningGame();
            return;
        }

        if (isMainMenu)
            DrawGameTitle();
        else
            DrawPauseBackdrop();
        DrawPage();
        DrawClock();
    }

    /// <summary>Opens a page's window. The level list and the options open their own scroll area.</summary>
    public void BeginPage(float width, float height)
    {
        // Without this copy, a click on "Options" in the main page would make EndPage add a "Back"
        // button to the page that is still being drawn.
        drawnPage = currentPage;
        var title = Gui.Skin.window.frame is null ? "" : PageTitle();
        // The title element stands in for the window's title. If it does not exist, the window
        // keeps its own.
        if (!GameStatus.isTablet && isMainMenu && currentPage == Pages.Main && titlesGUI.Exists())
            (titlesGUI.Enabled, title) = (true, "");

        PageWindow.Open(width, height, title, PageHeader());
        // EndPage's first Flow.Close needs an open scroll area. These two pages open theirs later,
        // so that the current row and the tabs stay fixed above it.
        if (currentPage is not (Pages.LoadLevels or Pages.Options))
            Flow.ScrollColumn(ref scrollPosition);
    }

    /// <summary>Closes the scroll area, draws the buttons below it and closes the window.</summary>
    public void EndPage()
    {
        Flow.Close();
        if (drawnPage != Pages.Main)
            Flow.Space(ButtonGap);
        // A dialog's buttons take the place of "Back". After game over the dialog is passed over,
        // and page None then ends without buttons.
        if (showDialog && !gameOver)
            ShowButtons();
        else if (drawnPage is not (Pages.Main or Pages.None))
            DrawBackButton();
        Flow.Close();
    }

    private void DrawBackButton()
    {
        if (!Translated.Button(drawnPage == Pages.Options ? "Save/Back" : "Back"))
            return;

        if (drawnPage == Pages.Options)
            SaveSettings();
        currentPage = Pages.Main;
    }

    /// <summary>
    /// The arms are tried in order, so the start menu wins over gameOver. Tablets name the page
    /// here, because the game's title, "Game Over" or "Paused" is drawn separately at the top of
    /// the screen.
    /// </summary>
    private string PageTitle() =>
        currentPage switch
        {
            Pages.Main when isMainMenu => GameStatus.isTablet ? "Main Menu" : Settings.gameTitle,
            Pages.Main when gameOver => GameStatus.isTablet ? "Game Over Menu" : "Game Over",
            Pages.Main => GameStatus.isTablet ? "Pause Menu" : "Pause",
            Pages.LoadLevels => "Load Game",
            Pages.Options => "Options",
            Pages.Credits => "Credits",
            Pages.Localization => "Select Language",
            _ => showDialog ? dialogTitle : "",
        };

    private string? PageHeader() =>
        currentPage switch
        {
            Pages.Localization => "Select language:",
            Pages.Credits => "Credits:",
            Pages.LoadLevels => "Select level to load:",
            _ => null,
        };

    /// <summary>
    /// Recalculates the GUI multiplier only when the canvas scale differs from the one last seen,
    /// so a resize takes effect in the next pass.
    /// </summary>
    private void FollowScreenSize()
    {
        if (!canvas.Exists() || canvas.ScaleFactor == currScaleFactor)
            return;

        currScaleFactor = canvas.ScaleFactor;
        Game.CalculateGUIMult();
    }

    private void DrawPage()
    {
        // Pages.None has no case and draws nothing.
        switch (currentPage)
        {
            case Pages.Main:
                Menu();
                break;
            case Pages.LoadLevels:
                ShowLevels();
                break;
            case Pages.Options:
                ShowToolbar();
                break;
            case Pages.Credits:
                ShowCredits();
                break;
            case Pages.Localization:
                ShowLocalization();
                break;
        }
    }

    private void DrawOverRunningGame()
    {
        // A player hidden by hidePlayer still gets the dialog and the recruits while in a vehicle.
        // The level name below depends on neither.
        if (!gameOver && CurrentPlayer is { } player && (!player.hidePlayer || LevelStatus.vehicle))
        {
            if (showDialog)
                ShowDialog(recruitNumber);
            if (!hideGUI)
                ShowRecruits();
        }

        if (levelName)
            Gui.Label(
                Band(1 - BannerHeight, BannerHeight),
                Localization.Translate(GameStatus.currentLevelName),
                TextStyle
            );
    }

    private void DrawGameTitle()
    {
        // Outside the tablet layout BeginPage handles the title, and for the main page only.
        if (!GameStatus.isTablet || currentPage == Pages.None)
            return;

        if (titlesGUI.Exists())
            titlesGUI.Enabled = true;
        else
            DrawTitle(Settings.gameTitle);
    }

    private void DrawPauseBackdrop()
    {
        if (
            Settings.alternateBackground is { } picture
            && !(LevelStatus.pauseEffect.Exists() && GameStatus.enableEffects)
        )
        {
            var screen = PageWindow.ScreenSize;
            var size = new Vector2(picture.Width, picture.Height);
            // The larger ratio makes the picture cover the screen without distortion. A 1000x500
            // picture on an 800x600 screen has ratios 0.8 and 1.2, so it becomes 1200x600 and
            // starts at X = -200.
            size *= MathF.Max(screen.X / size.X, screen.Y / size.Y);
            Gui.Picture(new Rect((screen - size) / 2, size), picture);
        }

        if (GameStatus.isTablet)
            DrawTitle(gameOver ? "Game Over" : "Paused");
    }

    private void DrawClock()
    {
        if (isMainMenu || LevelStatus.skySystem.IfExists() is not { } sky)
            return;

        // Only the margin is divided by guiMult. With a multiplier of 2 and a width of 960, left
        // is 960 - 120 - 5 = 835.
        var left = PageWindow.ScreenSize.X - ClockWidth - ClockMarginPixels / GameStatus.guiMult;
        Gui.Label(
            Band(TitleTop, TitleHeight) with
            {
                X = left,
                Width = ClockWidth,
            },
            sky.GetTime(sky.time, false),
            TextStyle
        );
    }

    private static void DrawTitle(string phrase) =>
        Gui.Label(Band(TitleTop, TitleHeight), Localization.Translate(phrase), Gui.Skin.Style(Settings.titlesGuiStyle));

    /// <summary>A strip across the screen, given in shares of its height.</summary>
    private static Rect Band(float top, float height)
    {
        // On a screen 600 high, Band(0.01, 0.15) starts at 6 and is 90 high.
        var screen = PageWindow.ScreenSize;
        return new Rect(0, top * screen.Y, screen.X, height * screen.Y);
    }
}
