namespace Kestrun;

/// <summary>The look of the menus and of the loading screen.</summary>
public sealed class MainMenu
{
    public GuiSkin? phoneSkin;
    public GuiSkin? tabletSkin;
    public Color guiColor = Color.White;

    /// <summary>Covers a transition that has no picture.</summary>
    public Color fadeColor = Color.Black;
    public Texture? fadeTexture;

    /// <summary>The way back to the main menu is covered by <see cref="alternateBackground"/>.</summary>
    public bool usePauseTexture;

    /// <summary>Seconds of each fade, and before the score screens take input.</summary>
    public float fadeTime = 1;
    public Template? fadePrefab;
    public Template? progressBarPrefab;

    /// <summary>The screen size for which the GUI is laid out.</summary>
    public Vector2 originalRes = new(1024, 768);
    public float menuWidth = 520;
    public float menuHeight = 480;
    public float mainPageHeight = 305;
    public float pauseHeight = 390;

    public string gameTitle = "Kestrun 2.5";
    public string titlesGuiStyle = "mainMenuTitle";
    public string textGuiStyle = "menuText";
    public string backGuiStyle = "background";
    public string loadingTextGuiStyle = "loadingText";
    public int quitButtonStyleIndex;
    public int languageStyleIndex = 1;

    /// <summary>The type name of the camera effect that is on during a pause.</summary>
    public string pauseFilterEffect = "PauseMenuEffect";
    public Texture? alternateBackground;
    public WhenGameOver whenGameOver;

    public List<string> credits =
    [
        "Made by the Kestrun developers",
        "Code and design",
        "Models and animation",
        "Sound and music",
    ];
    public string creditsButtonText = "Visit us";

    /// <summary>The credits page has its button only when this is set.</summary>
    public string creditsUrl = "";
    public List<Texture> creditIcons = [];

    /// <summary>The tips that this round has not shown yet.</summary>
    public List<string> loadingTips = [];
    public Template? tipsPrefab;

    [Transient]
    public GuiSkin? guiSkin;

    [Transient]
    public SceneObject? progressBar;

    [Transient]
    public HudSlider? progressBarGUI;

    /// <summary>The progress of the running additive load; -1 when there is none.</summary>
    [Transient]
    public int percents = -1;

    [Transient]
    public SceneObject? tips;

    [Transient]
    public HudText? tipsGUI;

    [Transient]
    public List<string> usedTips = [];
}
