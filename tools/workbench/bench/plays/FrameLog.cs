/*
 * Wraps a world's step with clock, allocation and collection counters, and keeps the totals for
 * reading afterwards. Step hooks NotePhase into the world for one frame, and NotePhase splits that
 * frame's time among its phases.
 */
using System.Diagnostics;

namespace Kestrun.Workbench;

/// <summary>The cost of each frame that is run through it. What the script does between frames is left out.</summary>
internal sealed class FrameLog
{
    private readonly List<double> milliseconds = [];
    private readonly double[] phaseSeconds = new double[Enum.GetValues<FramePhase>().Length];
    /// <summary>
    /// Kept in a field because converting the method to a delegate at each step would allocate.
    /// </summary>
    private readonly Action<FramePhase> notePhase;
    private long phaseStart;
    private long bytes;

    public FrameLog() => notePhase = NotePhase;

    public double TotalSeconds => phaseSeconds.Sum();

    /// <summary>
    /// NaN before the first frame, whereas Percentile throws then.
    /// </summary>
    public double BytesPerFrame => (double)bytes / milliseconds.Count;

    public int FullCollections { get; private set; }

    /// <summary>In milliseconds. The hundredth is the worst frame.</summary>
    public double Percentile(int percent) =>
        milliseconds.Order().ElementAt(Math.Min(milliseconds.Count - 1, milliseconds.Count * percent / 100));

    public double ShareOf(FramePhase phase) => phaseSeconds[(int)phase] / TotalSeconds;

    public void Step(World world, float seconds)
    {
        world.PhaseEnded = notePhase;
        int collections = GC.CollectionCount(GC.MaxGeneration);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = phaseStart = Stopwatch.GetTimestamp();
        world.Step(seconds);
        // The clock stops before the other counters are read and the list grows, so neither is
        // charged to the frame.
        double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
        milliseconds.Add(elapsed);
        world.PhaseEnded = null;
    }

    private void NotePhase(FramePhase phase)
    {
        // One timestamp ends this phase and starts the next, so no time falls between them.
        long now = Stopwatch.GetTimestamp();
        phaseSeconds[(int)phase] += Stopwatch.GetElapsedTime(phaseStart, now).TotalSeconds;
        phaseStart = now;
    }
}
