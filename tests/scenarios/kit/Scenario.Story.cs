namespace Kestrun.Scenarios;

// Steps for getting from the start menu into a level, and for following its quests.
public abstract partial class Scenario
{
    protected static GameStatus Manager => GameStatus.instance;

    protected void UntilScene(string name, float within = 30) =>
        Until(() => Scenes.Active.Name == name && !GameStatus.fade, within);

    protected void UntilStartMenu() => UntilScene("StartMenu");

    /// <summary>Waits for a level and its quest to load, and skips an intro.</summary>
    protected void UntilLevel(string name)
    {
        UntilScene(name);
        Until(() => !GameStatus.isLoaded);
        WaitFrames(3);
        if (LevelStatus.introIsPlaying)
            Tap(Keys.Return);
        if (!LevelStatus.vehicle)
            UntilInControl();
    }

    protected void StartNewGame()
    {
        UntilStartMenu();
        Choose("New Game");
        UntilLevel(Manager.levels[0].level);
    }

    /// <summary>Quits, starts the program afresh, and goes on from the continue slot.</summary>
    protected void RestartAndContinue()
    {
        QuitAndRestart();
        UntilStartMenu();
        Choose("Load Game");
        var level = Manager.levels[Manager.resumeLevelIndex].level;
        Choose("Load current");
        UntilLevel(level);
    }

    /// <summary>
    /// Quits, and starts again in the start menu with the proving ground's own level list. The level
    /// itself is not played on the way, since a fresh start of it would begin a new game.
    /// </summary>
    protected void RestartInStartMenu()
    {
        QuitGame();
        StartGame($"{FirstScene}Start");
        Until(() => IsShown("New Game"));
    }

    /// <summary>On a menu's first page, loads the continue slot.</summary>
    protected void LoadCurrent() => ChooseInTurn("Load Game", "Load current");

    protected void UntilQuest(int index, QuestState state, float within = 10) =>
        Until(
            () => Manager.CurrentLevel.quests[index].questState == state && !GameStatus.isLoaded && !GameStatus.fade,
            within
        );
}
