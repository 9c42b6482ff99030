namespace Kestrun;

/// <summary>What a kill adds to the statistics and the money.</summary>
internal static class KillCredit
{
    public static void Award(bool isEnemy, bool isBoss, int score, bool showScoreInfo)
    {
        if (isEnemy)
            GameStatus.enemiesKilled++;
        if (isBoss)
            GameStatus.bossesKilled++;
        if (LevelStatus.player.Exists())
            LevelStatus.instance.LevelScore(score, showScoreInfo);
    }
}
