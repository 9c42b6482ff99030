namespace Kestrun;

public sealed partial class PauseMenu
{
    private float savedTimeScale = 1;

    // Regaining the focus pauses as well.
    protected override void OnFocusChanged(bool hasFocus) => PauseUnlessFading();

    protected override void OnSuspensionChanged(bool isSuspended)
    {
        if (isSuspended)
            PauseUnlessFading();
    }

    public bool IsGamePaused() => isMainMenu || Clock.TimeScale == 0;

    public void PauseGame()
    {
        if (Clock.TimeScale > 0)
            savedTimeScale = Clock.TimeScale;
        CheckPlayer();
        LockCursor(false);
        if (!isMainMenu)
            StopLevel();

        currentPage = gameOver && !Game.endless ? Pages.LoadLevels : Pages.Main;
        if (au.Exists())
        {
            au.Pitch = 1;
            au.Play();
        }
    }

    public void UnPauseGame()
    {
        if (GameStatus.fullscreenMode)
            Screen.SetMode(GameStatus.savedRes, fullScreen: true);

        currentPage = Pages.None;
        newGame = currGame = endlessGame = false;
        if (!showShop)
            LockCursor(true);
        if (!isMainMenu)
            ResumeLevel();

        au.IfExists()?.Pause();
        AudioListener.Paused = false;
    }

    /// <summary>Hides or shows every HUD element that follows the menu.</summary>
    public void HideGUI(bool hide)
    {
        hideGUI = hide;
        foreach (var element in Find.All<HideGuiWhenPaused>())
            element.DidPause(hide);
    }

    /// <summary>Hides or shows the cursor.</summary>
    public void LockCursor(bool loc) => Cursor.Visible = !loc;

    /// <summary>Drops the dialog and the marking, touching neither cursor nor HUD.</summary>
    public void CloseAll()
    {
        dialogScript = null;
        showDialog = showDestination = false;
    }

    /// <summary>Closes whatever belonged to the character that was controlled until now.</summary>
    public void PlayerChanged()
    {
        currentPage = Pages.None;
        showShop = showDestination = false;
        CloseDialog();
    }

    /// <summary>Ends the run; with a delay, after the death wait in real time and with the menu opened.</summary>
    public Routine GameOver(bool delay)
    {
        if (delay)
        {
            var end = Clock.RealTime + (CurrentPlayer?.playerHealth.deadTime ?? 0);
            while (Clock.RealTime < end)
                yield return Wait.Frame;
        }

        // The caller runs this routine, and may outlive the menu.
        if (gameOver || !this.Exists())
            yield break;

        gameOver = true;
        if (delay)
        {
            Clock.TimeScale = 1;
            PauseGame();
        }
    }

    private void PauseUnlessFading()
    {
        if (!GameStatus.fade)
            PauseGame();
    }

    private void StopLevel()
    {
        CloseAll();
        HideGUI(true);
        if (CurrentPlayer is { isDead: true, playerHealth.lives: <= 0 })
            Run(GameOver(delay: false));

        Clock.TimeScale = 0;
        ReapplyView();
        AudioListener.Paused = true;
    }

    private void ResumeLevel()
    {
        var isDead = CurrentPlayer is { isDead: true };
        if (!showShop && !LevelStatus.introIsPlaying && !isDead)
            HideGUI(false);

        Clock.TimeScale = GameStatus.fade || isDead ? 1 : savedTimeScale;
        ReapplyView();
    }

    /// <summary>Lets the pause effect and the headset view follow the menu.</summary>
    private static void ReapplyView()
    {
        if (LevelStatus.instance.Exists() && LevelStatus.currCamera.Exists())
            LevelStatus.ChangeCamera(LevelStatus.currCamera);
    }
}
