namespace Kestrun.Platform;

/// <summary>Time in seconds. Game time is scaled and stands still through a frame.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    private const float FastestScale = 100;

    public static float Time => (float)State.Time;

    /// <summary>Game time since the last single load; 0 throughout that scene's first frame.</summary>
    public static float LevelTime => (float)State.LevelTime;

    /// <summary>The game time that this frame covers; the fixed step inside a physics step.</summary>
    public static float FrameTime => State.FrameTime;

    /// <summary>Unscaled time since the start.</summary>
    public static float RealTime => (float)State.RealTime;

    public static float RealFrameTime => State.RealFrameTime;

    public static int FrameNumber => State.FrameNumber;

    /// <summary>Takes effect from the next frame.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value > 0 ? MathF.Min(value, FastestScale) : 0;
    }

    /// <summary>Whether the frame time or the time scale is 0.</summary>
    public static bool IsStopped => FrameTime == 0 || TimeScale == 0;

    private static WorldClock State => World.Current.Clock;
}
