namespace Kestrun;

// Scene loads, and the advert that may cover one.
public sealed partial class GameStatus
{
    /// <summary>The environment scene on top of the level.</summary>
    public static string addLevel = "";

    /// <summary>The environment scene to return to after an alternate player's quest.</summary>
    public static string currAddLevel = "";

    /// <summary>The phrase for what an additive load is loading.</summary>
    public static string loadText = "";

    /// <summary>Set while a scene is <em>being</em> loaded.</summary>
    public static bool isLoaded;

    /// <summary>Set throughout a transition or a swap of the environment.</summary>
    public static bool fade;

    public static bool isAdPlayable;
    public static bool isAdShown;

    /// <summary>An advert has just ended; the menu resumes the game and clears this.</summary>
    public static bool isAdPlayed;

    /// <summary>The real time before which no advert is shown; -1 when not set.</summary>
    public static float adsTimer = -1;
    public static int adsCounter;

    /// <summary>How often the program has been started, this time included.</summary>
    public static int sessionCounter;

    private int runningLoads;

    public static bool IsOtherEnvironment(string scene) => scene != "" && scene != addLevel;

    /// <summary>Starts the transition to a scene, behind this picture or the default one.</summary>
    public static void LoadLevelWithProgress(string level, Texture? textureToFade)
    {
        var menu = instance.mainMenu;
        if ((textureToFade ?? menu.fadeTexture) is { } picture)
            LevelLoadFade.FadeAndLoadLevel(level, picture, menu.fadePrefab, menu.fadeTime);
        else
            LevelLoadFade.FadeAndLoadLevel(level, menu.fadeColor, menu.fadePrefab, menu.fadeTime);
    }

    public Routine LoadLevelAdditive(string level) => LoadWithProgress(level, caption: addLevel == "" ? "" : level);

    public Routine LoadQuestAdditive(int index) =>
        LoadWithProgress(CurrentLevel.quests[index].level, caption: CurrentLevel.additionalLevel == "" ? "" : "quest");

    public void AdPlayed(bool playable) => isAdPlayable = playable;

    public void AdShown(bool shown)
    {
        isAdShown = shown;
        Clock.TimeScale = shown ? 0 : 1;
        if (shown)
        {
            Cursor.Visible = true;
            return;
        }

        ApplyOrientation(rotateScreen);
        isAdPlayed = true;
        if (fade)
            Cursor.Visible = false;
    }

    /// <summary>Decides, from the slot that the level will start from, which environment it needs.</summary>
    public void ChooseEnvironment(int levelIndex)
    {
        var entry = levels[levelIndex];
        (addLevel, currAddLevel) = (entry.additionalLevel, "");
        if (arcadeMode || entry.additionalLevel == "")
            return;

        var (slot, quest) = StartingPoint(levelIndex);
        var stored = slot is null ? "" : Preferences.GetText(slot + SaveKeys.AddLevel);
        if (stored == "" || !Scenes.Exists(stored))
            return;

        // A quest in an environment of its own has the one that it interrupted stored.
        addLevel = quest is { additionalLevel: not "" } ? quest.additionalLevel : stored;
        if (quest is { additionalLevel: not "", playerIndex: >= 0 })
            currAddLevel = stored;
    }

    /// <returns>The slot that a story level starts from, and the quest that will be running.</returns>
    private (string? Slot, Quests? Quest) StartingPoint(int levelIndex)
    {
        if (IsContinuing)
        {
            GetCurrLevelsQuests();
            var isRunning = resumeQuestState == (int)QuestState.Activated;
            return (SaveKeys.ResumeSlot, isRunning ? levels[resumeLevelIndex].QuestAt(resumeQuestIndex) : null);
        }

        if (endless)
            return (SaveKeys.EndlessSlot, null);

        return currQuestIndex > 0
            ? (SaveKeys.QuestSlot(levelIndex, currQuestIndex), levels[levelIndex].QuestAt(currQuestIndex))
            : (null, null);
    }

    // The transition asks for the environment later in a level's first frame, and scenes arrive in the order of asking.
    private Routine LoadAfterEnvironment(Routine load)
    {
        if (Clock.LevelTime == 0)
            yield return Wait.Frame;
        yield return Run(load);
    }

    private Routine LoadWithProgress(string scene, string caption)
    {
        isLoaded = true;
        runningLoads++;
        try
        {
            for (var load = Scenes.LoadAdditive(scene); !load.IsDone; )
            {
                if (load.Progress > 0 || runningLoads == 1)
                    (loadText, mainMenu.percents) = (caption, LoadingScreen.ShowProgress(mainMenu, load));
                yield return Wait.Frame;
            }
        }
        finally
        {
            if (--runningLoads == 0)
            {
                (isLoaded, loadText, mainMenu.percents) = (false, "", -1);
                LoadingScreen.HideProgress(mainMenu);
            }
        }
    }
}
