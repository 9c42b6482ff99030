namespace Kestrun;

/// <summary>The penalty rule.</summary>
public sealed class NegativeScore
{
    /// <summary>Below 0: the game is over once the penalties add up to less than this. A quest may set its own.</summary>
    public int negativeScoreNeeded;
    public string scoreInfoText = "Friend is down!";
    public string gameOverText = "Too many people died!";

    /// <summary>The level's own limit, which comes back after each quest.</summary>
    [Transient]
    public int currNegativeScoreNeeded;
}
