/*
 * Carries a level's quest from activation through completion to the next in its chain. Activation
 * writes the checkpoint, makes the quest current and loads its scenes; completion waits until the
 * quest can be left, then rewards, saves, clears away and may start the next quest. Both rely on
 * currQuestIndex and completedQuestsCounter, which ResetScore must have set for the level first.
 * ResetScore and ResetGame stop a completion that is still waiting.
 */
namespace Kestrun;

// Only these routines make a quest activated or done. Whoever starts them, they run on the manager, and so to their end.
public sealed partial class GameStatus
{
    public const int NoQuest = -1;

    private const float PauseBeforeJingle = 1;

    /// <summary>
    /// Static, so it outlives a scene load and tells ResetScore which slot to restore. Completion
    /// leaves it on the finished quest.
    /// </summary>
    public static int currQuestIndex = NoQuest;

    /// <summary>The position in the quest chain: how many quests are done.</summary>
    [Transient]
    public int completedQuestsCounter;

    [Transient]
    public int mandatoryQuests;

    [Transient]
    public int mandatoryCompleted;

    private RoutineRun? completion;
    /// <summary>
    /// True while Complete waits. The quest still counts as under way then, so a second call would
    /// reward it twice.
    /// </summary>
    private bool isCompleting;

    /// <summary>
    /// A level without mandatory quests, 0 of 0, does not count as done.
    /// </summary>
    private bool AreMandatoryQuestsDone => mandatoryQuests >= 1 && mandatoryCompleted >= mandatoryQuests;

    public bool IsAnyQuestActive() => CurrentLevel.quests.Exists(static quest => quest.IsUnderWay);

    /// <param name="index">The quest's place in the current level's chain.</param>
    /// <param name="questToActivate">Switched on once the quest's scenes are in, and off again when it is done.</param>
    public Routine QuestActivated(int index, SceneObject? questToActivate)
    {
        if (CurrentLevel.QuestAt(index) is { } quest)
            yield return Run(Activate(index, quest, questToActivate));
    }

    public Routine QuestCompleted()
    {
        if (!isCompleting && CurrentQuest is { } quest && (endless || quest.IsUnderWay))
            yield return completion = Run(Complete(quest));
    }

    public Routine QuestCompletedMusic()
    {
        // Looked up only when there is a jingle, so non-null music below implies a non-null sound.
        var music = questCompletedSound is null ? null : Find.First<BackgroundMusic>();
        if (music is not null)
        {
            music.pause = true;
            yield return Wait.Seconds(PauseBeforeJingle);
        }

        if (questCompletedSound is not null)
            LevelStatus.Play2DAudio(questCompletedSound, 1);

        // After the last mandatory quest the level's own ending takes over.
        if (LevelStatus.questsCompleted)
            yield break;

        if (!endless)
            LevelStatus.Notify("Quest completed");

        if (music is null)
            yield break;

        yield return Wait.Seconds(questCompletedSound!.Length);
        music.pause = false;
    }

    private Routine Activate(int index, Quests quest, SceneObject? questToActivate)
    {
        var opensLevel = index == 0 && CurrentLevel.runFirstQuestOnStart;
        // Must be tested before currQuestIndex changes. An equal index means a restart from this
        // quest's own slot, which is then left as it was.
        if (currQuestIndex != index && !opensLevel)
            SetKeys(LevelStatus.player.IfExists(), SaveKeys.QuestSlot(currLevelIndex, index));

        currQuestIndex = index;
        LevelStatus.questToDestroy = questToActivate;
        quest.questState = QuestState.Activated;
        // Counted from 1: with two quests done this is 3, and a restart from here takes 3 - 1 = 2
        // as done.
        quest.number = completedQuestsCounter + 1;
        SetTask(quest.questTask, isUnread: true, quest.showTaskDelay);
        SetCurrKeys(true);

        if (!isLoaded && IsOtherEnvironment(quest.additionalLevel))
        {
            // Recorded before the swap, since LeaveAlternatePlayer may load this scene again.
            if (LevelStatus.instance.alternatePlayer.Count > 0 && quest.playerIndex >= 0)
                currAddLevel = addLevel;
            yield return Run(LevelStatus.instance.LoadAdditionalLevel(quest.additionalLevel));
        }

        if (quest.level != "")
            yield return Run(LoadAfterEnvironment(LoadQuestAdditive(index)));
        questToActivate.IfExists()?.IsActive = true;
    }

    private Routine Complete(Quests quest)
    {
        var next = quest.activateNext ? CurrentLevel.QuestAt(currQuestIndex + 1) : null;
        Player? finisher;
        isCompleting = true;
        try
        {
            while (LevelStatus.IsPlayerDead)
                yield return Wait.Frame;

            // Taken before LeaveAlternatePlayer changes LevelStatus.player; a difference
            // afterwards means that another character finished the quest.
            finisher = LevelStatus.player.IfExists();
            if (LevelStatus.instance.currPlayer.Exists())
                yield return Run(LeaveAlternatePlayer(quest, next));
        }
        finally
        {
            // The guard can go: the rest has no waits, and RewardAndSave marks the quest done.
            isCompleting = false;
        }

        ApplyQuestTimes();
        RewardAndSave(quest);
        ClearAway(quest);
        if (next is { playerIndex: >= 0 } && finisher is not null && finisher != LevelStatus.player)
            ShowInsteadOfMainPlayer(finisher);

        Run(QuestCompletedMusic());
        LevelStatus.player.IfExists()?.recruitFriend.IfExists()?.ReleaseFriends();
        // Comes after the save, so the next quest's checkpoint follows the reward. A next quest
        // without a scene is not started here.
        if (next is { level: not "" })
            Run(QuestActivated(currQuestIndex + 1, null));
    }

    private void RewardAndSave(Quests quest)
    {
        levelScore += questScore;
        questScore = 0;
        // The count must rise before the loop below: going from 1 to 2, it keeps a quest stored as
        // 2 and rolls back one stored as 3.
        StoreState(quest, QuestState.Done, ++completedQuestsCounter);
        LevelStatus.buttonController.IfExists()?.DropWaitingTasks();
        SetTask(CurrentLevel.levelTask, isUnread: false, delay: 0);

        // After a start from an older checkpoint, what an earlier attempt reached beyond this point is undone.
        foreach (var other in CurrentLevel.quests)
            if (Preferences.GetInt(other.NumberKey) > completedQuestsCounter)
                RollBack(other);
        // Also deletes stamps equal to the new count, so it must precede any SaveStates that
        // writes that count.
        DeleteFutureKeys();

        // From here a restart uses the quest's slot, not the continue slot.
        resume = false;
        SetCurrKeys(false);
    }

    private void ClearAway(Quests quest)
    {
        var director = LevelStatus.instance;
        director.negativeScore.negativeScoreNeeded = director.negativeScore.currNegativeScoreNeeded;
        if (quest.level != "")
            Scenes.Unload(quest.level);

        LevelStatus.questToDestroy.IfExists()?.IsActive = false;
        LevelStatus.questToDestroy = null;

        if (quest.isMandatory)
            mandatoryCompleted++;
        if (!AreMandatoryQuestsDone)
            return;

        // Set before Complete starts QuestCompletedMusic, which then leaves out the notice and
        // keeps the music paused.
        LevelStatus.questsCompleted = true;
        currentLevelName = director.levelNameToShow;
    }

    private static void RollBack(Quests quest) => StoreState(quest, QuestState.NotActivated, number: 0);

    /// <summary>
    /// Fields and preferences change together, because PlaceInQuestChain reads the fields and
    /// RewardAndSave the stored number.
    /// </summary>
    private static void StoreState(Quests quest, QuestState state, int number)
    {
        (quest.questState, quest.number) = (state, number);
        Preferences.SetInt(quest.level, (int)state);
        Preferences.SetInt(quest.NumberKey, number);
    }

    private static void SetTask(string task, bool isUnread, float delay)
    {
        if (LevelStatus.buttonController.IfExists() is { } hud)
            hud.Run(hud.SetNewTask(task, isUnread, delay));
    }
}
