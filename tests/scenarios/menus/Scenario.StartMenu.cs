namespace Kestrun.Scenarios;

public abstract partial class Scenario
{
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
}
