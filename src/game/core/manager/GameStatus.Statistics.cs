/*
 * Keeps static counters for the current level and for the whole run, and moves both sets through
 * save slots. ClearLevelStatistics starts a level's count, and AddLevelToTotals closes it by
 * adding the results to the totals. Play time is not counted frame by frame but worked out from
 * the clock by TimePlayed, until scoring freezes it.
 */
namespace Kestrun;

// What is counted in a level, and over the whole run.
public sealed partial class GameStatus
{
    public static int enemiesOnLevel;
    public static int enemiesKilled;
    public static int enemiesLeftAlive;
    public static int bossesOnLevel;
    public static int bossesKilled;
    public static int itemsOnLevel;
    public static int itemsFound;
    public static int playerDeaths;
    public static float timeOnLevelStart;

    /// <summary>Seconds played before this load; once the level is scored, all of them.</summary>
    public static float levelTime;

    /// <summary>The money.</summary>
    public static int levelScore;

    /// <summary>The current quest's reward.</summary>
    public static int questScore;

    /// <summary>The sum of the penalties, which never touch the money.</summary>
    public static int negativeScore;

    public static int totalEnemies;
    public static int totalEnemiesKilled;
    public static int totalEnemiesLeftAlive;
    public static int totalBossesKilled;
    public static int totalItems;
    public static int totalItemsFound;
    public static int totalPlayerDeaths;
    public static float totalGameTime;
    public static int totalScore;

    /// <summary>The stored high score.</summary>
    [Transient]
    public int previousRecord;

    private bool isLevelScored;

    /// <summary>
    /// Time from earlier sittings plus the time since the level started here. With 120 seconds
    /// loaded, a start at clock 10 and a clock of 70 now, it gives 120 + 70 - 10 = 180.
    /// </summary>
    private float TimePlayed => isLevelScored ? levelTime : levelTime + Clock.Time - timeOnLevelStart;

    private void ClearLevelStatistics()
    {
        enemiesKilled = enemiesLeftAlive = bossesKilled = itemsFound = playerDeaths = levelScore = negativeScore = 0;
        timeOnLevelStart = Clock.Time;
        levelTime = 0;
        isLevelScored = false;
    }

    private static void ClearTotals()
    {
        totalEnemies = totalEnemiesKilled = totalEnemiesLeftAlive = totalBossesKilled = 0;
        totalItems = totalItemsFound = totalPlayerDeaths = totalScore = 0;
        totalGameTime = 0;
    }

    /// <summary>
    /// Call it once for each finished level, as every call adds the counters to the totals again.
    /// </summary>
    private void AddLevelToTotals()
    {
        enemiesLeftAlive = enemiesOnLevel - enemiesKilled;
        // The time must be taken before the flag is set. From then on TimePlayed returns levelTime
        // as it stands, so a later save does not add the same stretch twice.
        levelTime = TimePlayed;
        isLevelScored = true;
        totalEnemies += enemiesOnLevel;
        totalEnemiesKilled += enemiesKilled;
        totalEnemiesLeftAlive += enemiesLeftAlive;
        totalBossesKilled += bossesKilled;
        totalItems += itemsOnLevel;
        totalItemsFound += itemsFound;
        totalPlayerDeaths += playerDeaths;
        totalGameTime += levelTime;
        totalScore += levelScore;
    }

    private void ExchangeLevelStatistics(SaveSlot slot)
    {
        slot.Exchange("enemiesKilled", ref enemiesKilled);
        slot.Exchange("enemiesLeftAlive", ref enemiesLeftAlive);
        slot.Exchange("bossesKilled", ref bossesKilled);
        slot.Exchange(SaveKeys.ItemsFound, ref itemsFound);
        slot.Exchange("playerDeaths", ref playerDeaths);
        slot.Exchange("levelScore", ref levelScore);
        slot.Exchange("negativeScore", ref negativeScore);

        // The exchange works on a copy. Writing a slot in mid-level must leave levelTime alone, or
        // TimePlayed would count the time since the start a second time; only reading may replace
        // it.
        var played = TimePlayed;
        slot.Exchange("levelTime", ref played);
        if (slot.IsReading)
            levelTime = played;
    }

    /// <summary>
    /// ExchangeStatistics calls this in arcade mode too, where the level's own counters are left
    /// out of reading and writing.
    /// </summary>
    private static void ExchangeTotals(SaveSlot slot)
    {
        slot.Exchange("totalEnemies", ref totalEnemies);
        slot.Exchange("totalEnemiesKilled", ref totalEnemiesKilled);
        slot.Exchange("totalEnemiesLeftAlive", ref totalEnemiesLeftAlive);
        slot.Exchange("totalBossesKilled", ref totalBossesKilled);
        slot.Exchange("totalItems", ref totalItems);
        slot.Exchange("totalItemsFound", ref totalItemsFound);
        slot.Exchange("totalPlayerDeaths", ref totalPlayerDeaths);
        slot.Exchange("totalGameTime", ref totalGameTime);
        slot.Exchange("totalScore", ref totalScore);
    }
}
