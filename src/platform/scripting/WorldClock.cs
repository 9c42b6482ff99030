namespace Kestrun.Platform;

/// <summary>A world's clocks. They add up in double precision, so that long runs do not drift, and are read as floats.</summary>
internal sealed class WorldClock
{
    private const float LongestFrame = 1f / 3;
    private const int MostPhysicsStepsInAFrame = 17;

    private double levelStart;
    private double physicsDebt;
    private float scaledFrameTime;

    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public double LevelTime => Time - levelStart;
    public int FrameNumber { get; private set; }
    public float TimeScale { get; set; } = 1;
    public float RealFrameTime { get; private set; }
    public float FrameTime => IsInPhysicsStep ? Clock.PhysicsStep : scaledFrameTime;
    public bool IsInPhysicsStep { get; private set; }
    public float PhysicsFraction => Scalar.Clamp01((float)(physicsDebt / Clock.PhysicsStep));

    public void Advance(float realSeconds)
    {
        FrameNumber++;
        RealTime += realSeconds;
        RealFrameTime = MathF.Min(realSeconds, LongestFrame);
        scaledFrameTime = RealFrameTime * TimeScale;
        Time += scaledFrameTime;
        physicsDebt = Math.Min(physicsDebt + scaledFrameTime, (MostPhysicsStepsInAFrame + 0.5) * Clock.PhysicsStep);
    }

    public void RestartLevel() => levelStart = Time;

    public bool BeginPhysicsStep()
    {
        IsInPhysicsStep = physicsDebt >= Clock.PhysicsStep;
        if (IsInPhysicsStep)
            physicsDebt -= Clock.PhysicsStep;
        return IsInPhysicsStep;
    }

    public void EndPhysicsStep() => IsInPhysicsStep = false;

    /// <summary>The game time at which the clocks, even as rounded to floats, will have grown by so many seconds.</summary>
    public double After(float seconds)
    {
        if (seconds <= 0)
            return double.BitIncrement(Time);

        var due = (float)(Time + seconds);
        return Time + seconds + 2.0 * (float.BitIncrement(due) - due);
    }
}
