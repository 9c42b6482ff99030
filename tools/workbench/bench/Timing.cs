using System.Diagnostics;

namespace Kestrun.Workbench;

/// <summary>Times an action after a warm-up that is long enough for the runtime to compile its final code.</summary>
public static class Timing
{
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);

    /// <summary>The median time of one call. <paramref name="between"/> runs after each call and is not timed.</summary>
    public static TimeSpan Median(Action action, int samples = 200, Action? between = null) =>
        Percentile(50, action, samples, between);

    public static TimeSpan Percentile(int percent, Action action, int samples = 200, Action? between = null)
    {
        WarmUp(action, between);
        var times = new TimeSpan[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start);
            between?.Invoke();
        }

        Array.Sort(times);
        return times[Math.Min(samples - 1, samples * percent / 100)];
    }

    /// <summary>The mean number of bytes that one call allocates on this thread.</summary>
    public static double AllocatedBytes(Action action, int samples = 200)
    {
        WarmUp(action, null);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / samples;
    }

    private static void WarmUp(Action action, Action? between)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
        {
            action();
            between?.Invoke();
        }
    }
}
