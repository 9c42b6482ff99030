namespace Kestrun;

/// <summary>The game manager. It comes with the first scene and lives as long as the program.</summary>
public sealed partial class GameStatus : Component
{
    public static GameStatus instance = null!;

    /// <summary>Decal projectors alive in the level.</summary>
    public static int projectors;
    public static bool projectorsAllowed;

    public string mainMenuLevel = "StartMenu";
    public string scoreLevel = "Score";
    public string gameOverLevel = "GameOver";

    /// <summary>The scene that is added to the last level in endless play.</summary>
    public string endlessModeLevel = "";

    /// <summary>Level by level, with one slot for each; off is the story with its quests.</summary>
    public bool arcadeMode = true;

    /// <summary>The story keeps a continue slot.</summary>
    public bool resumeGame = true;

    public List<Levels> levels = [new()];
    public AudioClip? questCompletedSound;
    public MainMenu mainMenu = new();
    public ShopGuiStyles shopGuiStyles = new();
    public AutoAim autoAim = new();
    public AdsControl adsControl = new();

    /// <summary>Saves of a lower build are migrated at start.</summary>
    public int build = 1;

    public bool autoselectWeapons;
    public bool autoselectWhenEmpty;
    public bool showRadarMenu;
    public int maxProjectors = 5;
    public int minWaterQualityLevel = 2;
    public int minLightsQualityLevel = 3;
    public int minTreesQualityLevel = 4;
    public float mouseMultiplier = 0.14f;
    public float gamepadMultiplier = 1;

    /// <summary>Megabytes of memory at or below which the low-memory mode is forced on.</summary>
    public int lowMemorySize = 1536;

    /// <summary>Megabytes of memory at or below which the first start picks the plainest graphics.</summary>
    public int lowGraphicsSize = 1024;

    public Levels CurrentLevel => levels[currLevelIndex];

    public Quests? CurrentQuest => CurrentLevel.QuestAt(currQuestIndex);

    protected override void OnCreated()
    {
        if (instance.Exists())
        {
            Enabled = false;
            Object.Destroy();
            return;
        }

        instance = this;
        Object.KeepAcrossLoads();
        MigrateSaves();
        endlessCounter = Preferences.GetInt(SaveKeys.EndlessCounter);
        previousRecord = Preferences.GetInt(SaveKeys.Record);
        ReadSettings();
        ApplyOrientation(rotateScreen);
        sessionCounter = Preferences.GetInt(SaveKeys.SessionCounter) + 1;
        Preferences.SetInt(SaveKeys.SessionCounter, sessionCounter);
        savedRes = Screen.Resolution;
        CalculateGUIMult();
        LoadingScreen.Create(mainMenu);
        SetQualityParams();
        SuitDevice(Application.Device);
        SetWaterEffects();
        World.Get<InputDevices>().IsMouseTaken = PauseMenu.OverlayHasMouse;
    }

    protected override void OnFrame() => projectorsAllowed = projectors < maxProjectors;

    protected override void OnGui() => LoadingScreen.DrawLabel(mainMenu, loadText, mainMenu.percents);
}
