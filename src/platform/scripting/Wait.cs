namespace Kestrun.Platform;

/// <summary>What a routine yields: how long to wait. Yielding a <see cref="RoutineRun"/> waits for its end.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, RoutineRun? awaited = null) =>
        (Kind, Duration, Awaited) = (kind, duration, awaited);

    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Until just after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal RoutineRun? Awaited { get; }

    public static implicit operator Wait(RoutineRun run) => new(WaitKind.Routine, awaited: run);

    /// <summary>Game time; 0 lasts a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
}
