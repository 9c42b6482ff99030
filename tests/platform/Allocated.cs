using System.Runtime;

namespace Kestrun.Platform.Tests;

/// <summary>What the current thread allocates in a stretch of code, and nothing that the runtime does meanwhile.</summary>
public static class Allocated
{
    // Room for what every thread of the process may allocate while the code runs.
    private const long Room = 16 << 20;

    /// <summary>
    /// The bytes that this thread allocates in <paramref name="code"/>, with no collection in between. When a background
    /// collection that began before the code (set off by a large array of the setup, such as a glyph atlas) ends during
    /// it, the thread's count takes in the unused rest of its allocation buffer: up to 8 KB that the code never asked for.
    /// </summary>
    public static long By(Action code)
    {
        // This waits for a running collection, and holds off the next until the end.
        Assert.True(GC.TryStartNoGCRegion(Room));
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            code();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            // The runtime leaves the region by itself if the code allocated past its room.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }
}
