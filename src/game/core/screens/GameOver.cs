/*
 * Reads the stored record once at the start and keeps it in previousRecord, so the figures are set
 * against the old record for as long as the page shows. Leave raises and stores it only when it is
 * beaten, hands it to GameStatus and fades to the main menu.
 */
namespace Kestrun;

/// <summary>The run's total against the high score. A new one is stored on leaving.</summary>
public sealed class GameOver : ResultScreen
{
    private int previousRecord;

    protected override string Title => "Game Over";

    protected override void OnStart()
    {
        base.OnStart();
        previousRecord = Preferences.GetInt(SaveKeys.Record);
    }

    protected override void DrawFigures()
    {
        // Zero stands for no record yet: a first run counts as a record, and no second line
        // follows.
        var isRecord = previousRecord == 0 || previousRecord < GameStatus.totalScore;
        Line(isRecord ? "Your New High Score:" : "Your Score:", GameStatus.totalScore);
        if (previousRecord != 0)
            Line(isRecord ? "Your Previous High Score:" : "Your High Score:", previousRecord);
    }

    protected override void Leave()
    {
        if (previousRecord < GameStatus.totalScore)
            Preferences.SetInt(SaveKeys.Record, previousRecord = GameStatus.totalScore);
        GameStatus.instance.previousRecord = previousRecord;
        LevelLoadFade.FadeAndLoadLevel(
            GameStatus.instance.mainMenuLevel,
            Menu.fadeColor,
            Menu.fadePrefab,
            Menu.fadeTime
        );
    }
}
