/*
 * FadeAndLoadLevel builds a canvas that carries this component, and DoFade runs the whole change
 * on it: cover, advert or tip, load, uncover, destroy. Load picks the environment, waits for the
 * scene while OnGui draws the percentage, and adds the environment last. GameStatus.fade stays set
 * from the first fade to the last, which keeps a ResultScreen from starting a second transition.
 */
namespace Kestrun;

/// <summary>Every change of scene: a picture fades in, the scene and its environment load behind it, and it fades out.</summary>
public sealed class LevelLoadFade : Component
{
    private string loadFadeLevel = "";
    private float loadFadeLength;
    private Curtain fadeGUI = null!;
    private int percents = -1;
    private string loadText = "";

    private static GameStatus Game => GameStatus.instance;

    /// <summary>Starts a transition behind a picture, or behind black when there is none.</summary>
    public static void FadeAndLoadLevel(string level, Texture? fadeTexture, Template? fadePrefab, float fadeLength)
    {
        var transition = Curtain.CreateCanvas(fadePrefab).Add<LevelLoadFade>();
        (transition.loadFadeLevel, transition.loadFadeLength) = (level, fadeLength);
        // The level and length are set before the message goes out, because DoFade needs the
        // length for its first fade.
        transition.Object.Send(nameof(DoFade), fadeTexture ?? Texture.Solid(Color.Black), Receiver.Required);
    }

    public static void FadeAndLoadLevel(string level, Color color, Template? fadePrefab, float fadeLength) =>
        FadeAndLoadLevel(level, Texture.Solid(color), fadePrefab, fadeLength);

    public Routine DoFade(Texture picture)
    {
        // The load would otherwise take this object, and the routine running on it, away with the
        // old scene.
        Object.KeepAcrossLoads();
        fadeGUI = new Curtain(Object, picture);
        GameStatus.fade = Screen.IsFading = true;
        yield return Run(FadeInOut(true));

        var levelIndex = Game.IndexOfLevel(loadFadeLevel);
        // A scene outside the level list has a negative index and gets neither advert nor tip; a
        // level gets a tip only when no advert was shown.
        if (levelIndex >= 0 && !TryShowAdvert())
            LoadingScreen.ShowTip(Game.mainMenu);
        yield return Run(Load(levelIndex));

        LoadingScreen.HideTip(Game.mainMenu);
        yield return Run(FadeInOut(false));
        GameStatus.fade = Screen.IsFading = false;
        Object.Destroy();
    }

    protected override void OnGui() => LoadingScreen.DrawLabel(Game.mainMenu, loadText, percents);

    private Routine FadeInOut(bool fade) => fadeGUI.Fade(fade, loadFadeLength);

    private Routine Load(int levelIndex)
    {
        // Chosen first, because a quest that starts with the level saves the environment's name at once.
        if (levelIndex >= 0)
            Game.ChooseEnvironment(levelIndex);
        var environment = levelIndex >= 0 ? GameStatus.addLevel : "";

        GameStatus.isLoaded = true;
        loadText = environment == "" ? "" : "level";
        for (var load = Scenes.Load(loadFadeLevel); !load.IsDone; )
        {
            percents = LoadingScreen.ShowProgress(Game.mainMenu, load);
            yield return Wait.Frame;
        }

        LoadingScreen.HideProgress(Game.mainMenu);
        // Back to negative, so that DrawLabel draws nothing for the rest of the transition.
        percents = -1;
        if (environment == "")
            GameStatus.isLoaded = false;
        else
            yield return Run(Game.LoadLevelAdditive(environment));
    }

    private static bool TryShowAdvert()
    {
        var pacing = Game.adsControl;
        // While sessionCounter is at most 1 and no timer is set, the first advert is put off by a
        // full interval: at 20 seconds, with an adsFrequency of 180, it is due after 200.
        if (GameStatus.sessionCounter <= 1 && GameStatus.adsTimer <= 0)
            GameStatus.adsTimer = Clock.RealTime + pacing.adsFrequency;

        var isDue = Clock.RealTime > GameStatus.adsTimer && GameStatus.adsCounter < pacing.adsPerSession;
        if (!isDue || Find.First<MyVantoraAds>() is not { } adverts)
            return false;

        // The counter and timer stay as they are when no advert is ready, so the next transition
        // with a level tries again.
        if (!GameStatus.isAdPlayable)
        {
            adverts.LoadAd();
            return false;
        }

        adverts.ShowAd();
        GameStatus.adsCounter++;
        GameStatus.adsTimer = Clock.RealTime + pacing.adsFrequency;
        return true;
    }
}
