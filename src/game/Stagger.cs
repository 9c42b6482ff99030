namespace Kestrun;

/// <summary>Spreads repeating timers out, so that a crowd does not act in step.</summary>
public static class Stagger
{
    /// <summary>The interval times a factor from 0.75 to 1.25.</summary>
    public static float Interval(float seconds) => seconds * Rng.Range(0.75f, 1.25f);

    /// <summary>Starts a periodic check afresh, its first run after a random part of the interval.</summary>
    public static void CallStaggered(this Component owner, Action check, float interval)
    {
        owner.CancelCalls(check);
        owner.CallEvery(check, Rng.Value() * interval, interval);
    }
}
