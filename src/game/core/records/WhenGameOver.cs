/*
 * Gives the two choices of what follows a lost game, held by MainMenu.whenGameOver.
 */
namespace Kestrun;

public enum WhenGameOver
{
    RestartLevelMenu = 0,
    GoToMainMenu = 1,
}
