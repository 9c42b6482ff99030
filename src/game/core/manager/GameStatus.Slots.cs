namespace Kestrun;

// Writing and reading save slots, and the header that says where the continue slot stands.
public sealed partial class GameStatus
{
    private const int MostSlotsOfAKind = 1000;

    [Transient]
    public int resumeLevelIndex;

    [Transient]
    public int resumeQuestIndex = NoQuest;

    /// <summary>A <see cref="QuestState"/>.</summary>
    [Transient]
    public int resumeQuestState;

    [Transient]
    public int resumeQuestNumber;

    private readonly CarriedState carried = new();

    /// <summary>Writes a slot from the player or, in a scene without one, from the carried state.</summary>
    public void SetKeys(Player? player, string prefix)
    {
        var slot = new SaveSlot(prefix, SlotAccess.Write);
        if (player is not null)
        {
            WorldSave.WriteClock(slot);

            // An alternate player's state is never saved.
            if (LevelStatus.instance.currPlayer.IfExists() is { } main && main != player)
                return;
        }

        Preferences.SetText(prefix + SaveKeys.AddLevel, currAddLevel == "" ? addLevel : currAddLevel);
        ExchangeStatistics(slot);
        if (player is not null)
        {
            PlayerSave.Write(slot, player);
            if (!arcadeMode)
                WorldSave.WritePlace(slot, player);
        }
        else if (carried.HoldsPlayer)
            carried.Exchange(slot);
    }

    /// <summary>Restores a slot into the player and the level or, in a scene without a player, into the carried state.</summary>
    public void GetKeys(Player? player, string prefix)
    {
        var slot = new SaveSlot(prefix, SlotAccess.Read);
        ExchangeStatistics(slot);
        if (!slot.HoldsPlayer)
            return;

        if (player is null)
        {
            carried.Exchange(slot);
            return;
        }

        WorldSave.ReadClock(slot);
        PlayerSave.Read(slot, player);
        if (!arcadeMode)
            WorldSave.ReadPlace(slot, player);
    }

    /// <summary>Saves the continue slot, where that is allowed.</summary>
    /// <param name="check">Only when the progress is newer than what the slot holds.</param>
    public void SetCurrKeys(bool check)
    {
        var isOver = LevelStatus.IsPlayerDead || (LevelStatus.pauseMenu.IfExists()?.gameOver ?? false);
        if (arcadeMode || isOver || CurrentQuest is not { } quest || (check && !IsNewerThanSaved(quest)))
            return;

        if (!endless)
            WriteContinueHeader(quest);
        SetKeys(LevelStatus.player.IfExists(), endless ? SaveKeys.EndlessSlot : SaveKeys.ResumeSlot);
        if (resumeGame || !check)
            SaveStates();
    }

    /// <summary>Reads which levels and quests are done.</summary>
    public void GetLevelsQuests()
    {
        foreach (var entry in levels)
        {
            entry.levelDone = Preferences.GetInt(entry.level) != 0;
            foreach (var quest in entry.quests)
            {
                quest.questState =
                    Preferences.GetInt(quest.level) == (int)QuestState.Done ? QuestState.Done : QuestState.NotActivated;
                quest.number = Preferences.GetInt(quest.NumberKey);
            }
        }
    }

    /// <summary>Reads the continue header. One that names no quest of the game counts as absent.</summary>
    public void GetCurrLevelsQuests()
    {
        var stored = new SaveSlot("", SlotAccess.ReadPresent);
        if (
            arcadeMode
            || stored.Index(SaveKeys.ResumeLevelIndex, levels.Count) is not { } level
            || stored.Index(SaveKeys.ResumeQuestIndex, levels[level].quests.Count) is not { } quest
            || stored.Int(SaveKeys.ResumeQuestState)
                is not (>= (int)QuestState.Activated and <= (int)QuestState.Done and var state)
            || stored.Int(SaveKeys.ResumeQuestNumber) is not { } number
        )
            return;

        (resumeLevelIndex, resumeQuestIndex, resumeQuestState, resumeQuestNumber) = (level, quest, state, number);
        currLevelTask = Preferences.GetText(SaveKeys.ResumeLevelTask, currLevelTask);
    }

    private static int StoredSlotCount(string key) =>
        new SaveSlot("", SlotAccess.Read).Index(key, MostSlotsOfAKind) ?? 0;

    private void ExchangeStatistics(SaveSlot slot)
    {
        if (!arcadeMode || slot.Access == SlotAccess.Delete)
            ExchangeLevelStatistics(slot);
        ExchangeTotals(slot);
    }

    private bool IsNewerThanSaved(Quests quest)
    {
        var isSavedLevel = currLevelIndex == resumeLevelIndex;
        if (isSavedLevel && currQuestIndex == resumeQuestIndex && quest.IsUnderWay)
            return false;

        var mayEqual = currLevelIndex >= resumeLevelIndex && quest.questState == QuestState.Done;
        var isSavedLevelFinished =
            resumeQuestNumber == CurrentLevel.quests.Count && resumeQuestState == (int)QuestState.Done;
        return quest.number > resumeQuestNumber
            || (mayEqual && quest.number == resumeQuestNumber)
            || (isSavedLevel && isSavedLevelFinished);
    }

    private void WriteContinueHeader(Quests quest)
    {
        Preferences.SetInt(SaveKeys.ResumeLevelIndex, resumeLevelIndex = currLevelIndex);
        Preferences.SetInt(SaveKeys.ResumeQuestIndex, resumeQuestIndex = currQuestIndex);
        Preferences.SetInt(SaveKeys.ResumeQuestState, resumeQuestState = (int)quest.questState);
        Preferences.SetInt(SaveKeys.ResumeQuestNumber, resumeQuestNumber = quest.number);
        Preferences.SetText(SaveKeys.ResumeLevelTask, currLevelTask);
    }
}
