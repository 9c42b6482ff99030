namespace Kestrun;

// How a run and its levels begin and end.
public sealed partial class GameStatus
{
    /// <summary>The phrase that the level-name banner shows.</summary>
    public static string currentLevelName = "";

    /// <summary>The level's scene.</summary>
    public static string currLevel = "";
    public static int currLevelIndex;
    public static Texture? currTexture;
    public static string currLevelTask = "";

    /// <summary>The scene that follows the statistics screen.</summary>
    public static string nextLevel = "";
    public static Texture? nextTexture;

    [Transient]
    public bool endless;

    /// <summary>The level was started from the continue slot.</summary>
    [Transient]
    public bool resume;

    /// <summary>The saved state of each of the level's cars.</summary>
    [Transient]
    public List<Vehicle> vehicles = [];

    private bool IsContinuing => resumeGame && resume;

    /// <summary>One of a level's loading pictures, or the default one.</summary>
    public Texture? PickLoadingPicture(Levels? level) => Rng.Pick(level?.loadFadeTexture ?? []) ?? mainMenu.fadeTexture;

    /// <summary>Forgets the run, for the main menu, and reads what that needs to offer the saved games.</summary>
    public void ResetGame()
    {
        completion?.Stop();
        addLevel = currAddLevel = "";
        (currLevelIndex, currQuestIndex) = (0, NoQuest);
        ClearTotals();
        endless = resume = false;
        (resumeLevelIndex, resumeQuestIndex, resumeQuestState, resumeQuestNumber) = (0, NoQuest, 0, 0);
        completedQuestsCounter = mandatoryQuests = mandatoryCompleted = 0;
        ClearPendingKeys();
        vehicles.Clear();
        newGameCounter = Preferences.GetInt(SaveKeys.NewGameCounter);
        endlessCounter = Preferences.GetInt(SaveKeys.EndlessCounter);
        sessionCounter = Preferences.GetInt(SaveKeys.SessionCounter);
        previousRecord = Preferences.GetInt(SaveKeys.Record);
        GetLevelsQuests();
        GetCurrLevelsQuests();
        currLevelTask = "";
    }

    /// <summary>Starts the active scene as a level: restores the right slot and starts the right quest.</summary>
    public void ResetScore(Player? player)
    {
        completion?.Stop();
        ClearLevelStatistics();
        projectors = 0;
        ClearPendingKeys();
        GetLevelsQuests();
        GetCurrLevelsQuests();
        currLevel = Scenes.Active.Name;
        carried.numberOfWeapons = player?.weapons.Count ?? StoredSlotCount(SaveKeys.NumberOfWeapons);
        carried.inventoryLength = player?.inventory.Count ?? StoredSlotCount(SaveKeys.InventoryLength);

        if (IndexOfLevel(currLevel) is >= 0 and var index)
        {
            EnterLevel(index);
            PlaceInQuestChain();
            RestoreAndStart(player);
        }

        if (player is not null)
            Equip(player);
    }

    /// <summary>Books the completed level, and carries the player's state into the next slot.</summary>
    public void GetScore(Player? player)
    {
        resume = false;
        if (player is not null)
        {
            AddLevelToTotals();
            currQuestIndex = NoQuest;
            Preferences.SetInt(SaveKeys.NumberOfWeapons, player.weapons.Count);
            Preferences.SetInt(SaveKeys.InventoryLength, player.inventory.Count);
        }

        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].level == currLevel)
                RecordCompletion(i, player);
            else if (levels[i].level == nextLevel)
                SetKeys(player, SaveKeys.LevelSlot(i));
        }

        if (nextLevel == gameOverLevel)
            Preferences.SetInt(SaveKeys.EndlessCounter, ++endlessCounter);
        if (arcadeMode)
            SaveStates();
    }

    /// <summary>The last entry of the level list with this scene, or -1.</summary>
    public int IndexOfLevel(string scene) => levels.FindLastIndex(entry => entry.level == scene);

    private void EnterLevel(int index)
    {
        currLevelIndex = index;

        // Level by level, a restart begins the quests anew too.
        if (arcadeMode || CurrentQuest is null)
            currQuestIndex = NoQuest;

        currTexture = PickLoadingPicture(CurrentLevel);
        if (!IsContinuing)
            currLevelTask = endless ? "" : CurrentLevel.levelTask;
        LevelStatus.buttonController.IfExists()?.ShowTaskButton(currLevelTask != "");

        var next = levels.ElementAtOrDefault(index + 1);
        nextLevel = next?.level ?? gameOverLevel;
        nextTexture = PickLoadingPicture(next);
    }

    private void PlaceInQuestChain()
    {
        completedQuestsCounter = QuestsDoneAtStart();
        var beginsPlaythrough = arcadeMode ? currLevelIndex == 0 : !resume && currQuestIndex <= 0;
        newGameCounter = Preferences.GetInt(SaveKeys.NewGameCounter) + (beginsPlaythrough ? 1 : 0);

        if (arcadeMode)
            CurrentLevel.quests.ForEach(quest => (quest.questState, quest.number) = (QuestState.NotActivated, 0));
        else if (IsContinuing && CurrentQuest is { } resumed)
            (resumed.questState, resumed.number) = ((QuestState)resumeQuestState, resumeQuestNumber);

        var mandatory = CurrentLevel.quests.FindAll(quest => quest.isMandatory);
        mandatoryQuests = mandatory.Count;
        mandatoryCompleted = mandatory.Count(quest =>
            quest.questState == QuestState.Done && quest.number <= completedQuestsCounter
        );
        if (!endless && AreMandatoryQuestsDone)
            LevelStatus.questsCompleted = true;
    }

    private int QuestsDoneAtStart()
    {
        if (resume)
            return resumeGame && resumeQuestState == (int)QuestState.Done ? resumeQuestNumber : resumeQuestNumber - 1;

        // A quest that was never done has the number 0.
        return CurrentQuest is { } quest ? Math.Max(quest.number - 1, 0) : 0;
    }

    private void RestoreAndStart(Player? player)
    {
        if (arcadeMode)
        {
            if (currLevelIndex > 0)
                GetKeys(player, SaveKeys.LevelSlot(currLevelIndex));
        }
        else if (IsContinuing)
        {
            GetKeys(player, SaveKeys.ResumeSlot);
            if (CurrentQuest is { IsUnderWay: true })
                Run(QuestActivated(currQuestIndex, null));
        }
        else if (currQuestIndex == NoQuest)
        {
            if (CurrentLevel.runFirstQuestOnStart)
                Run(QuestActivated(0, null));
        }
        else if (endless)
        {
            GetKeys(player, SaveKeys.EndlessSlot);
            if (endlessModeLevel != "")
                Run(LoadAfterEnvironment(LoadLevelAdditive(endlessModeLevel)));
        }
        else
        {
            GetKeys(player, SaveKeys.QuestSlot(currLevelIndex, currQuestIndex));
            Run(QuestActivated(currQuestIndex, null));
        }
    }

    /// <summary>Makes the player and the HUD show what the player now carries.</summary>
    private static void Equip(Player player)
    {
        if (LevelStatus.buttonController.IfExists() is { } hud)
        {
            // Switching from the inventory group is the one way to show the weapon group.
            hud.switched = false;
            hud.SwitchWeaponInventory(false);
            hud.ShowControls();
        }

        if (player.inventory.Count > 0)
            player.Run(player.SelectInventory());

        if (
            player.weapons.ElementAtOrDefault(player.currentWeapon) is
            { hasWeapon: false, animationType: not AnimType.Unarmed }
        )
            player.SelectNewWeapon(true, false);
        else
            player.SelectWeapon(player.currentWeapon, false, false);

        player.weaponsCount = player.GetWeaponsCount();
        player.Object.SendDown(player.flashlight ? nameof(UniversalGun.TurnOn) : nameof(UniversalGun.TurnOff));
        player.playerHealth.armorObject.IfExists()?.IsActive = player.playerHealth.hasArmor && !LevelStatus.vehicle;
    }

    // Completing a level again takes back whatever was reached after it.
    private void RecordCompletion(int index, Player? player)
    {
        foreach (var later in levels.Skip(index + 1))
        {
            if (later.levelDone)
                Preferences.SetInt(later.level, 0);
            later.levelDone = false;
            later.quests.ForEach(RollBack);
        }

        var entry = levels[index];
        entry.levelDone = true;
        Preferences.SetInt(entry.level, Preferences.GetInt(entry.level) + 1);
        if (index == levels.Count - 1)
            SetKeys(player, SaveKeys.EndlessSlot);
    }
}
