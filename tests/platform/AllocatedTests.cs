using System.Diagnostics;

namespace Kestrun.Platform.Tests;

public sealed class AllocatedTests
{
    [Fact]
    public void TheEndOfABackgroundCollectionIsNotCountedAsTheCodes()
    {
        // Enough to mark that a collection is still running when the code starts.
        var kept = new object[1 << 20];
        for (var i = 0; i < kept.Length; i++)
            kept[i] = new object[1];

        // Not every round's collection outlasts the start of the code.
        for (var round = 0; round < 3; round++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            // A fresh allocation buffer, whose unused rest the end of the collection would count.
            GC.KeepAlive(new object());
            Assert.Equal(0, Allocated.By(AwaitAPause));
        }
        GC.KeepAlive(kept);

        static void AwaitAPause()
        {
            var (paused, start) = (GC.GetTotalPauseDuration(), Stopwatch.GetTimestamp());
            while (GC.GetTotalPauseDuration() == paused && Stopwatch.GetElapsedTime(start).TotalSeconds < 0.1)
                Thread.SpinWait(100);
        }
    }
}
