namespace Kestrun;

/// <summary>
/// A scene's menu: the start menu, or a level's pause and game-over menu with its dialogs. It owns
/// the pause and the hidden-HUD state.
/// </summary>
public sealed partial class PauseMenu : Component
{
    private const float BannerDelay = 1;
    private const float BannerTime = 5;

    /// <summary>The scene is the start menu.</summary>
    public bool isMainMenu;

    /// <summary>A picture shown in place of the game's title.</summary>
    public HudImage? titlesGUI;

    [Transient]
    public bool hideGUI;

    [Transient]
    public bool showDialog;

    /// <summary>Written by the shop.</summary>
    [Transient]
    public bool showShop;

    /// <summary>The player is marking a destination for the squad.</summary>
    [Transient]
    public bool showDestination;

    /// <summary>The run in this scene has ended, or a load was started. It is never cleared.</summary>
    [Transient]
    public bool gameOver;

    [Transient]
    public Pages currentPage;

    private HudCanvas? canvas;
    private AudioSource? au;
    private int sleepTimeout = 30;
    private float currScaleFactor = 1;
    private bool levelName;

    private static GameStatus Game => GameStatus.instance;
    private static MainMenu Settings => Game.mainMenu;
    private static Player? CurrentPlayer => LevelStatus.player.IfExists();

    protected override void OnCreated()
    {
        if (!GameStatus.isAdShown)
            Clock.TimeScale = 1;
        sleepTimeout = Screen.SleepTimeout;
        GameStatus.fullscreenMode |= Screen.IsFullScreen;
        canvas = Get<HudCanvas>();

        if (isMainMenu)
        {
            Game.IfExists()?.ResetGame();
            PauseGame();
            return;
        }

        if (!GameStatus.isAdShown)
            LockCursor(true);
        if (GameStatus.headsetMode)
        {
            Screen.SleepTimeout = Screen.NeverSleep;
            HideGUI(false);
        }
    }

    protected override void OnStart()
    {
        SetUpPauseMusic();
        // The menu's look and the GUI's scale are the manager's settings.
        if (Game.Exists())
            Get<HudScaler>()?.ReferenceSize = Settings.originalRes;
        currScaleFactor = canvas?.ScaleFactor ?? currScaleFactor;
        if (!Game.Exists())
            return;

        Game.CalculateGUIMult();

        Run(TranslateTabsSoon());
        if (Game.arcadeMode)
            Run(ShowLevelName());
    }

    /// <summary>The game runs as a desktop application only.</summary>
    public static bool IsBrowser() => false;

    /// <summary>Shows the level's name for a while, once any intro is over.</summary>
    public Routine ShowLevelName()
    {
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;
        while (LevelStatus.introDuration > 0)
            yield return Wait.Frame;

        yield return Wait.Seconds(BannerDelay);
        levelName = true;
        yield return Wait.Seconds(BannerTime);
        levelName = false;
    }

    private void SetUpPauseMusic()
    {
        if (LevelStatus.instance.IfExists() is not { } director || (au = Get<AudioSource>()) is null)
            return;

        au.Clip = director.levelPauseMusic;
        au.SpatialBlend = 0;
        au.BypassesReverb = au.IgnoresListenerPause = au.Loop = true;
        au.PlayAtStart = false;
    }
}
