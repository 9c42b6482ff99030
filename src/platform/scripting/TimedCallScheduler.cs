namespace Kestrun.Platform;

/// <summary>Makes timed calls as they fall due, a repeating one at most once a frame.</summary>
internal sealed class TimedCallScheduler(WorldClock clock)
{
    private readonly PriorityQueue<TimedCall, (double Due, long Order)> queue = new();
    private long order;

    public void Schedule(TimedCall call) => queue.Enqueue(call, (call.Due, order++));

    public void RunDue()
    {
        if (clock.FrameTime == 0)
            return;

        // Taken out first, so that a call which schedules itself again waits for the next frame.
        using var due = ListPool<TimedCall>.Rent();
        while (queue.TryPeek(out var next, out _) && next.Due <= clock.Time)
            due.Items.Add(queue.Dequeue());

        foreach (var call in due.Items)
            if (!call.IsOver && !call.Owner.IsDestroyed)
                Run(call);
    }

    private void Run(TimedCall call)
    {
        if (call.Interval > 0)
        {
            call.Due = Math.Max(call.Due + call.Interval, clock.Time);
            Schedule(call);
        }
        else
            call.Owner.Cancel(call);

        call.Owner.Guarded(static (_, action) => action(), call.Action);
    }
}
