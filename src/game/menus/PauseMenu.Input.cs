namespace Kestrun;

public sealed partial class PauseMenu
{
    private readonly TouchScroller scroller = new();

    /// <summary>Keeps a press that opened or closed something from acting a second time.</summary>
    private bool skip;

    // Shortcuts, latched here and acted on when the page that offers them is drawn.
    private bool newGame;
    private bool currGame;
    private bool endlessGame;

    protected override void OnFrame()
    {
        if (GameStatus.isAdShown)
            return;
        if (GameStatus.isAdPlayed && !IsGamePaused())
        {
            GameStatus.isAdPlayed = false;
            UnPauseGame();
        }

        if (showDialog)
            ReadDialogKeys();
        if (IsGamePaused() && Application.Device.HasTouchScreen)
            Scroll();
        if (GameStatus.fade || LevelStatus.introIsPlaying || showDialog || showShop)
            return;

        if (IsGamePaused())
            ReadMenuKeys();
        else if (currentPage == Pages.None && !skip)
            ReadLevelKeys();
    }

    /// <summary>A page, a dialog or the squad's orders, the shop or the full map is open: the mouse is for it alone.</summary>
    public static bool OverlayHasMouse() =>
        LevelStatus.radar.IfExists() is { IsFullMapShown: true }
        || (
            LevelStatus.pauseMenu.IfExists() is { } menu
            && (menu.currentPage != Pages.None || menu.showDialog || menu.showShop)
        );

    public Routine Skip()
    {
        skip = true;
        yield return Wait.Frame;
        skip = false;
    }

    public void Scroll() => scrollPosition.Y += scroller.Advance();

    private void ReadLevelKeys()
    {
        if (Input.WasPressed(Buttons.Cancel))
            PauseGame();
        else if (showDestination)
            MarkDestination();
        else
            ReadSquadKeys();
    }

    private void ReadMenuKeys()
    {
        if (currentPage != Pages.Main)
        {
            currGame = currentPage == Pages.LoadLevels && Input.WasPressed(Buttons.Action);
            if (Input.WasPressed(Buttons.Cancel))
                currentPage = Pages.Main;
            return;
        }

        newGame = Input.WasPressed(Buttons.FlashLight);
        endlessGame = Input.WasPressed(Buttons.Jump);
        if (loadLevels && Input.WasPressed(Buttons.Action))
            currentPage = Pages.LoadLevels;
        else if (Input.WasPressed(Buttons.Cancel) && !isMainMenu && !gameOver)
            UnPauseGame();
    }
}
