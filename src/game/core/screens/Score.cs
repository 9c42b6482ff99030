/*
 * Draws the level's own figures only when the game has several levels, then the running totals,
 * read afresh from GameStatus at each draw. Layout and key handling come from ResultScreen, which
 * calls DrawFigures while the page shows and Leave once, to load the next level.
 */
namespace Kestrun;

/// <summary>The statistics of the level just finished, and of the run.</summary>
public sealed class Score : ResultScreen
{
    private const float HeadingGap = 20;
    private const float SectionGap = 40;

    /// <summary>A title picture, which stands in for the written title of a game with one level.</summary>
    public HudImage? titlesGUI;

    /// <summary>Covers the way on, in place of the next level's own picture.</summary>
    public Texture? fadeTexture;

    /// <summary>
    /// With one level its name is not used: null leaves the place to the picture in titlesGUI, and
    /// the game's title is written only when that picture is missing.
    /// </summary>
    protected override string? Title =>
        HasSeveralLevels ? GameStatus.currentLevelName
        : titlesGUI.Exists() ? null
        : Menu.gameTitle;

    private static bool HasSeveralLevels => GameStatus.instance.levels.Count > 1;

    public static string TimeText(float seconds)
    {
        // The cast drops the fraction, and hours do not wrap at 24: 3725.9 becomes 3725 and is
        // shown as 01:02:05.
        var whole = (int)seconds;
        return $"{whole / 3600:00}:{whole % 3600 / 60:00}:{whole % 60:00}";
    }

    protected override void DrawFigures()
    {
        if (HasSeveralLevels)
            DrawLevel();
        DrawTotals();
    }

    protected override void Leave() =>
        GameStatus.LoadLevelWithProgress(GameStatus.nextLevel, fadeTexture ?? GameStatus.nextTexture);

    private static void DrawLevel()
    {
        Line("Level score:");
        Flow.Space(HeadingGap);
        // A count's line is left out when the level holds none of that kind, so no zero shows for
        // bosses that it never had.
        if (GameStatus.bossesOnLevel > 0)
            Line("Bosses Killed:", GameStatus.bossesKilled);
        if (GameStatus.enemiesOnLevel > 0)
            Line("Enemies Killed:", GameStatus.enemiesKilled);
        if (GameStatus.itemsOnLevel > 0)
            Line("Items Found:", OutOf(GameStatus.itemsFound, GameStatus.itemsOnLevel));
        Line("Player Deaths:", GameStatus.playerDeaths);
        Line("Level Time:", TimeText(GameStatus.levelTime));
        Line("Level Score:", GameStatus.levelScore);
        Flow.Space(SectionGap);
    }

    private static void DrawTotals()
    {
        Line(HasSeveralLevels ? "Totals:" : "Game Statistics:");
        Flow.Space(HeadingGap);
        if (GameStatus.totalBossesKilled > 0)
            Line("Total Bosses Killed:", GameStatus.totalBossesKilled);
        if (GameStatus.totalEnemies > 0)
            Line("Total Enemies Killed:", GameStatus.totalEnemiesKilled);
        if (GameStatus.totalItems > 0)
            Line("Total Items Found:", OutOf(GameStatus.totalItemsFound, GameStatus.totalItems));
        Line("Total Player Deaths:", GameStatus.totalPlayerDeaths);
        Line("Total Game Time:", TimeText(GameStatus.totalGameTime));
        Line("Total Score:", GameStatus.totalScore);
    }

    private static string OutOf(int found, int all) => $"{found} {Localization.Translate("from")} {all}";
}
