namespace Kestrun;

public sealed partial class PauseMenu
{
    // A save needs more hit points than these, so that it can be survived.
    private const float LeastHitPoints = 10;
    private const float LeastInfectedHitPoints = 20;

    /// <summary>The save buttons may be shown; decided when the game is paused.</summary>
    private bool playerOK;

    private static bool SavesByItself => GameStatus.autoSave && (Game.resumeGame || Game.endless);

    protected override void OnQuit()
    {
        CheckPlayer();
        if (playerOK && SavesByItself)
            SaveContinueSlot();
    }

    /// <summary>Allows a manual save at or after the stored continue point, and never while a quest runs.</summary>
    public void CheckPlayer() =>
        playerOK =
            !isMainMenu
            && !gameOver
            && Game is { resumeGame: true, arcadeMode: false }
            && CurrentPlayer is { isDead: false }
            && IsAtOrAfterContinuePoint()
            && PlayerOK();

    /// <summary>Whether the player is in a state worth returning to.</summary>
    public bool PlayerOK()
    {
        if (CurrentPlayer is not { } player)
            return false;

        var health = player.playerHealth;
        var jumping = player.tpsAnim.tpsJumping;
        return health.hitPoints > (health.infected ? LeastInfectedHitPoints : LeastHitPoints)
            && jumping.fallingTimer < jumping.fallTimeThreshold
            && !player.underWater;
    }

    private static bool IsAtOrAfterContinuePoint()
    {
        var (levelIndex, questIndex) = (GameStatus.currLevelIndex, GameStatus.currQuestIndex);
        if (levelIndex < Game.resumeLevelIndex || questIndex < Game.resumeQuestIndex)
            return false;

        var quests = Game.levels.ElementAtOrDefault(levelIndex)?.quests ?? [];
        if (
            quests.ElementAtOrDefault(questIndex)
            is not { questState: QuestState.NotActivated or QuestState.Done } quest
        )
            return false;

        var isLevelFinished =
            levelIndex == Game.resumeLevelIndex
            && Game.resumeQuestNumber == quests.Count
            && Game.resumeQuestState == (int)QuestState.Done;
        return Game.endless
            || quest.number > Game.resumeQuestNumber
            || (quest.questState == QuestState.Done && quest.number == Game.resumeQuestNumber)
            || isLevelFinished;
    }

    private void SaveAndResume()
    {
        SaveContinueSlot();
        CurrentPlayer?.InfoText("Game Saved");
        UnPauseGame();
    }

    private void SaveBeforeLeaving()
    {
        if (!isMainMenu && SavesByItself && PlayerOK())
            SaveContinueSlot();
    }

    /// <summary>Endless play has no progress to compare with the stored one.</summary>
    private static void SaveContinueSlot() => Game.SetCurrKeys(!Game.endless);
}
