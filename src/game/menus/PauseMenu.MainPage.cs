/*
 * Draws the main page, which serves as both start menu and pause menu, and carries out its
 * choices. Menu lays out three groups of buttons, whose conditions depend on isMainMenu, gameOver,
 * arcade mode and endless mode. Choices that open a page only set currentPage, which the next pass
 * draws. Choices that load a scene start the load and then call UnPauseGame, which closes the menu
 * and clears the latched shortcuts.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    private const float CornerMargin = 5;

    /// <summary>The main page offered the level list when it was last drawn.</summary>
    private bool loadLevels;

    /// <summary>Draws the main page.</summary>
    public void Menu()
    {
        BeginPage(
            PageWindow.SmallShare * Settings.menuWidth,
            isMainMenu ? Settings.mainPageHeight : Settings.pauseHeight
        );
        // One spring above and one below the buttons centre them in the page.
        Flow.Spring();
        DrawPlayButtons();
        DrawProgressButtons();
        DrawLeavingButtons();
        Flow.Spring();
        EndPage();
        if (isMainMenu)
            DrawCornerButtons();
    }

    private void DrawCornerButtons()
    {
        var quit = Gui.Skin.Style(Settings.quitButtonStyleIndex);
        // The corner button appears only where the page itself lists no "Quit", so the two are not
        // shown together.
        var hasCornerQuit = !GameStatus.isTablet && Screen.IsFullScreen && !OffersQuit;
        if (hasCornerQuit && Gui.Button(InCorner(quit, CornerMargin), "", quit))
            Application.Quit();

        var language = Gui.Skin.Style(Settings.languageStyleIndex);
        // The offset leaves room for the quit button even when that is not drawn. With a quit
        // height of 40, quit spans 5 to 45 and the flag starts at 55.
        if (Gui.Button(InCorner(language, quit.fixedHeight + 3 * CornerMargin), Localization.Picture("Flag"), language))
            currentPage = Pages.Localization;

        static Rect InCorner(GuiStyle style, float top) =>
            new(PageWindow.ScreenSize.X - style.fixedWidth - CornerMargin, top, style.fixedWidth, style.fixedHeight);
    }

    private void DrawPlayButtons()
    {
        // The button is drawn before the latch is read, so it stays visible in the pass where the
        // key acts. UnPauseGame clears the latch, so one press starts one game.
        if (!gameOver && isMainMenu && (Translated.Button("New Game") || newGame))
            StartNewGame();
        if (!gameOver && !isMainMenu && Translated.Button("Continue"))
            UnPauseGame();

        var mayRestart = !gameOver || Settings.whenGameOver == WhenGameOver.RestartLevelMenu;
        if (!isMainMenu && Game.arcadeMode && mayRestart && Translated.Button("Restart Level"))
            LeaveFor(Scenes.Active.Name, GameStatus.currTexture);
    }

    private void DrawProgressButtons()
    {
        // Kept in a field because ReadMenuKeys lets the Action key open the list only if the
        // button was offered.
        loadLevels = HasProgress();
        if (loadLevels && Translated.Button("Load Game"))
            currentPage = Pages.LoadLevels;

        if (playerOK && !gameOver && !Game.endless && Translated.Button("Save Game"))
            SaveAndResume();
        if (!Game.arcadeMode && Game.previousRecord != 0 && (endlessGame || Translated.Button("Endless War")))
            StartEndlessWar();
        if (playerOK && !gameOver && Game.endless && Translated.Button("Save Endless"))
            SaveAndResume();
    }

    private void DrawLeavingButtons()
    {
        if (!isMainMenu && Translated.Button("Main Menu"))
            LeaveForStartMenu();
        if (Translated.Button("Options"))
            currentPage = Pages.Options;
        if (isMainMenu && Translated.Button("Credits"))
            currentPage = Pages.Credits;
        if (isMainMenu && OffersQuit && Translated.Button("Quit"))
            Application.Quit();
    }

    /// <summary>
    /// The start menu's page lists "Quit" on a tablet, and in any layout in a desktop's window, which has no other way out.
    /// </summary>
    private static bool OffersQuit => GameStatus.isTablet || Application.Device.HasDesktopWindow;

    /// <summary>
    /// The order of the arms matters: arcade mode is decided before quests are looked at, and a
    /// level without quests falls through to its own levelDone. In arcade mode a single level is
    /// not enough, as there would be no next one to load.
    /// </summary>
    private static bool HasProgress() =>
        Game.levels switch
        {
            [] => false,
            [var first, ..] when Game.arcadeMode => Game.levels.Count > 1 && first.levelDone,
            [{ quests: [var quest, ..] }, ..] => quest.questState != QuestState.NotActivated || quest.questDone,
            [var first, ..] => first.levelDone,
        };

    private void StartNewGame()
    {
        Game.resume = Game.endless = false;
        GameStatus.currLevelIndex = 0;
        GameStatus.currQuestIndex = GameStatus.NoQuest;
        GameStatus.LoadLevelWithProgress(Game.levels[0].level, Rng.Pick(Game.levels[0].loadFadeTexture));
        UnPauseGame();
    }

    private void StartEndlessWar()
    {
        SaveBeforeLeaving();
        var last = Game.levels[^1];
        (Game.resume, Game.endless) = (false, true);
        // A last level without quests gives -1, the index that ShowHorizontal takes for the level
        // itself.
        GameStatus.currQuestIndex = last.quests.Count - 1;
        LeaveFor(last);
    }

    private void LeaveFor(Levels entry) => LeaveFor(entry.level, Rng.Pick(entry.loadFadeTexture));

    private void LeaveFor(string scene, Texture? picture)
    {
        // Makes a GameOver routine that is still waiting end without reopening the menu. It also
        // hides the save buttons for the rest of this pass.
        gameOver = true;
        GameStatus.LoadLevelWithProgress(scene, picture);
        UnPauseGame();
    }

    private void LeaveForStartMenu()
    {
        SaveBeforeLeaving();
        gameOver = true;
        // With no picture in the chosen setting, the fade uses a plain colour.
        if ((Settings.usePauseTexture ? Settings.alternateBackground : Settings.fadeTexture) is { } picture)
            LevelLoadFade.FadeAndLoadLevel(Game.mainMenuLevel, picture, Settings.fadePrefab, Settings.fadeTime);
        else
            LevelLoadFade.FadeAndLoadLevel(
                Game.mainMenuLevel,
                Settings.fadeColor,
                Settings.fadePrefab,
                Settings.fadeTime
            );
        // A paused level has a time scale of 0, and ResumeLevel, called from here, sets the clock
        // running again.
        UnPauseGame();
    }
}
