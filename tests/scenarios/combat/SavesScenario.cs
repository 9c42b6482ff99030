namespace Kestrun.Scenarios;

/// <summary>
/// A play on the range that is saved at its first quest's end: a New Game from the start menu, and then the program
/// started afresh and the save loaded from the start menu.
/// </summary>
public abstract class SavesScenario : CombatScenario
{
    protected override string FirstScene => "ProvingGroundSaves";

    /// <summary>Chooses New Game in the start menu and waits for the hero to be in hand on the range.</summary>
    protected void NewGameOnTheRange()
    {
        Until(() => IsShown("New Game"), within: 15);
        Choose("New Game");
        UntilInLevel();
    }

    /// <summary>
    /// Walks to the quest's end, which saves the game, starts the program afresh and loads the save from the start menu.
    /// </summary>
    protected void FinishQuestAndLoadAfresh()
    {
        WalkTo("QuestEnd");
        Until(() => GameStatus.instance.completedQuestsCounter == 1);
        WaitSeconds(1);

        QuitAndRestart();
        Until(() => IsShown("New Game"), within: 15);
        LoadCurrent();
        UntilInLevel();
    }

    private void UntilInLevel()
    {
        Until(() => Scenes.Active.Name == "ProvingGroundCombat" && Clock.LevelTime > 0.5f, within: 60);
        UntilInControl();
    }
}
