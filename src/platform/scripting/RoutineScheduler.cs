namespace Kestrun.Platform;

/// <summary>Resumes waiting routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(WorldClock clock)
{
    private readonly List<RoutineRun> runs = [];
    private long physicsSteps;

    /// <summary>Set during HUD pointer events, so that every frame step sees a flag set by a tap exactly once.</summary>
    public bool FrameWaitsEndThisFrame { get; set; }

    public void Track(RoutineRun run) => runs.Add(run);

    public void Suspend(RoutineRun run, Wait wait)
    {
        run.WaitingFor = wait.Kind;
        run.Due = wait.Kind switch
        {
            WaitKind.Frame => clock.FrameNumber + (FrameWaitsEndThisFrame ? 0 : 1),
            WaitKind.Seconds => clock.After(wait.Duration),
            WaitKind.PhysicsStep => physicsSteps + 1,
            _ => double.PositiveInfinity,
        };
    }

    public void ResumeDue()
    {
        for (int i = 0, count = runs.Count; i < count; i++)
            if (IsDue(runs[i]))
                runs[i].Resume();

        runs.RemoveAll(static run => run.IsDone);
    }

    public void ResumeAfterPhysicsStep()
    {
        physicsSteps++;
        for (int i = 0, count = runs.Count; i < count; i++)
            if (runs[i].WaitingFor == WaitKind.PhysicsStep && runs[i].Due <= physicsSteps)
                runs[i].Resume();
    }

    private bool IsDue(RoutineRun run) =>
        run.WaitingFor switch
        {
            WaitKind.Frame => run.Due <= clock.FrameNumber,
            WaitKind.Seconds => run.Due <= clock.Time,
            _ => false,
        };
}
