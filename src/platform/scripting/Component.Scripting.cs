namespace Kestrun.Platform;

public abstract partial class Component
{
    private List<RoutineRun>? routines;
    private List<TimedCall>? timedCalls;

    /// <summary>
    /// Starts a routine and runs it to its first wait. It belongs to this component, goes on while that is disabled, and
    /// ends when the object is deactivated. On an inactive object nothing runs.
    /// </summary>
    public RoutineRun Run(Routine routine)
    {
        if (!Object.IsActiveInHierarchy || IsDying)
            return RoutineRun.Ended;

        var run = new RoutineRun(this, routine);
        (routines ??= []).Add(run);
        run.Resume();
        if (!run.IsDone)
            World.Current.Routines.Track(run);
        return run;
    }

    /// <summary>Whether a message of this name would reach one of its methods.</summary>
    public bool Answers(string message) => Description.Answers(message);

    /// <summary>Ends all of this component's routines; one that calls this goes on to its next wait.</summary>
    public void StopRoutines()
    {
        if (routines is not { Count: > 0 })
            return;

        // Innermost first, as a stack unwinds.
        using var stopped = ListPool<RoutineRun>.Rent();
        stopped.Items.AddRange(routines);
        for (var i = stopped.Items.Count - 1; i >= 0; i--)
            stopped.Items[i].Stop();
    }

    /// <summary>Calls once after so much game time, also when disabled or inactive by then.</summary>
    public void CallLater(Action call, float delay) => Schedule(call, delay, interval: 0);

    /// <summary>Calls after a first delay and then at every interval of game time, until cancelled.</summary>
    public void CallEvery(Action call, float firstDelay, float interval) =>
        Schedule(call, firstDelay, MathF.Max(interval, float.Epsilon));

    public bool IsCallPending(Action call) => IndexOfCall(call) >= 0;

    /// <summary>Cancels the pending calls of one method.</summary>
    public void CancelCalls(Action call)
    {
        while (IndexOfCall(call) is >= 0 and var index)
            Cancel(timedCalls![index]);
    }

    public void CancelCalls()
    {
        while (timedCalls is [.., var last])
            Cancel(last);
    }

    internal void Forget(RoutineRun run) => routines!.Remove(run);

    internal void Cancel(TimedCall call)
    {
        call.IsOver = true;
        timedCalls!.Remove(call);
    }

    private int IndexOfCall(Action call)
    {
        for (var i = 0; i < timedCalls?.Count; i++)
            if (timedCalls[i].Action == call)
                return i;
        return -1;
    }

    private void Schedule(Action action, float delay, float interval)
    {
        var call = new TimedCall(this, action, World.Current.Clock.Time + Math.Max(delay, 0), interval);
        (timedCalls ??= []).Add(call);
        World.Current.TimedCalls.Schedule(call);
    }
}
