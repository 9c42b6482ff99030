using System.Diagnostics;
using static SDL.SDL3;

namespace Kestrun.Desktop;

/// <summary>Measures frames, and sleeps away what is left of each one.</summary>
public sealed class FramePacer
{
    private long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Waits until a frame at this rate has passed since the last call.</summary>
    /// <returns>The seconds that really passed.</returns>
    public float WaitForNextFrame(float framesPerSecond)
    {
        var spare = TimeSpan.FromSeconds(1.0 / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);

        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(frameStart, now);
        frameStart = now;
        return (float)elapsed.TotalSeconds;
    }
}
