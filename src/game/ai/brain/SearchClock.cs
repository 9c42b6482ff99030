namespace Kestrun;

/// <summary>How long a search has left, and whether it still senses where its quarry really is.</summary>
public struct SearchClock
{
    private const int ShortestPlayerSearch = 60;
    private const int PlayerSearchLimit = 120;

    private readonly float duration;
    private readonly float intuition;

    private SearchClock(float duration, float intuition) => (this.duration, this.intuition) = (duration, intuition);

    public float Elapsed { get; private set; }

    public readonly bool IsRunning => Elapsed < duration;

    public readonly bool IsIntuitive => Elapsed < intuition;

    public static SearchClock ForTarget(Brain brain) =>
        new(Rng.Range(brain.searchTimeMin, brain.searchTimeMax), brain.intuitiveSearchTime * Rng.Range(0.8f, 1.25f));

    /// <summary>A follower looks for the player for a minute or two, and always knows where to.</summary>
    public static SearchClock ForPlayer() =>
        new(Rng.Range(ShortestPlayerSearch, PlayerSearchLimit), float.PositiveInfinity);

    public void Tick() => Elapsed += Clock.FrameTime;
}
