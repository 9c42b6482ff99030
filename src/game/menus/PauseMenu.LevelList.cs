/*
 * Builds the page that lists loadable levels and quests, and loads the chosen one. ShowLevels puts
 * the row for the current point above the scroll area and the other rows inside it. Each row goes
 * through ShowHorizontal, which hands a click, or the latched currGame key, to LoadRow. What is
 * offered depends on the done flags in Game.levels, the quest states in Preferences and the resume
 * values in Game.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    private const string LoadCaption = "Load";
    private const string LoadCurrentCaption = "Load current";

    /// <summary>Draws the level list.</summary>
    public void ShowLevels()
    {
        BeginPage(Settings.menuWidth, Settings.menuHeight);
        DrawCurrentRow();
        Flow.ScrollColumn(ref scrollPosition);
        for (var level = 0; level < Game.levels.Count; level++)
        {
            if (!Game.arcadeMode)
                DrawQuestRows(level);
            // A finished level offers its successor: with levels 0 and 1 of three done, the rows
            // are for 1 and 2.
            if (Game.levels[level].levelDone && level + 1 < Game.levels.Count)
                ShowHorizontal(level + 1, GameStatus.NoQuest, resume: false, LoadCaption);
        }
        EndPage();
    }

    /// <summary>Draws one row of the list, for a quest or with -1 for the level itself, and loads it when chosen.</summary>
    public void ShowHorizontal(int level, int quest, bool resume, string text)
    {
        var entry = Game.levels[level];
        var (thumbnail, description, scene) = entry.QuestAt(quest) is { } shown
            ? (shown.questThumbnail, shown.questDescription, shown.level)
            : (entry.levelThumbnail, entry.levelDescription, entry.level);

        using var row = Flow.Row(Gui.Skin.box);
        if (thumbnail is not null)
            Flow.Label(thumbnail, size: GuiSize.Snug);
        Flow.Label(description.Length > 0 ? Localization.Translate(description) : scene);
        // The button comes first in the condition, so it is drawn even when the key is latched.
        // Comparing the untranslated caption limits the key to the current row.
        if (Flow.Button(Localization.Translate(text), size: GuiSize.Snug) || (currGame && text == LoadCurrentCaption))
            LoadRow(entry, quest, resume);
    }

    private void DrawCurrentRow()
    {
        if (Game.levels.Count == 0)
            return;

        var level = Game.levels.Count - 1;
        // Stops at the highest level whose predecessor is done, or at 0. With four levels and 0
        // and 1 done, it goes from 3 to 2.
        while (level > 0 && !Game.levels[level - 1].levelDone)
            level--;

        if (!Game.arcadeMode && HasContinuePointFrom(level))
            ShowHorizontal(Game.resumeLevelIndex, Game.resumeQuestIndex, resume: true, LoadCurrentCaption);
        else if (Game.arcadeMode && level > 1 && !Game.levels[level].levelDone)
            ShowHorizontal(level, GameStatus.NoQuest, resume: false, LoadCurrentCaption);
    }

    /// <summary>Whether the continue slot is no older than the quests done in that level, and some are left.</summary>
    private static bool HasContinuePointFrom(int level)
    {
        if (
            Game.resumeLevelIndex < level
            || Game.resumeLevelIndex >= Game.levels.Count
            || Game.resumeQuestIndex == GameStatus.NoQuest
        )
            return false;

        var quests = Game.levels[level].quests;
        // The cast to int? makes Max return null instead of throwing when no quest is done.
        var done = quests.Where(IsStoredAsDone).Max(quest => (int?)quest.number) ?? 0;
        var stored = Game.resumeQuestNumber;
        // With five quests and 3 as the highest done, a stored number of 3, 4 or 5 passes, while 2
        // and 6 fail. With all five done, 5 fails too.
        return stored == done ? done < quests.Count : done < stored && stored <= quests.Count;
    }

    /// <summary>In the order of their completion; a quest that is always offered takes over its own position.</summary>
    private void DrawQuestRows(int level)
    {
        var quests = Game.levels[level].quests;
        for (var position = 0; position < quests.Count; position++)
        for (var quest = 0; quest < quests.Count; quest++)
        {
            // Quest numbers start at 1, positions at 0. If quests numbered 2, 1, 3 are stored as
            // done and none has questDone set, the rows show indexes 1, 0, 2.
            var standsHere = quests[position].questDone
                ? quest == position
                : quests[quest].number == position + 1 && IsStoredAsDone(quests[quest]);
            if (standsHere)
                ShowHorizontal(level, quest, resume: false, LoadCaption);
        }
    }

    private static bool IsStoredAsDone(Quests quest) => Preferences.GetInt(quest.level) == (int)QuestState.Done;

    private void LoadRow(Levels entry, int quest, bool resume)
    {
        if (!Game.arcadeMode)
        {
            // Runs while endless, resume and currQuestIndex still describe the session being left.
            SaveBeforeLeaving();
            (Game.endless, Game.resume) = (false, resume);
            GameStatus.currQuestIndex = quest;
        }
        LeaveFor(entry);
    }
}
