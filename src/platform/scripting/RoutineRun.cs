namespace Kestrun.Platform;

/// <summary>One run of a routine. Yield it to wait for its end.</summary>
public sealed class RoutineRun
{
    /// <summary>What starting a routine gives when it ended without waiting, or could not start.</summary>
    internal static readonly RoutineRun Ended = new(null!, null!) { IsDone = true };

    private readonly Routine routine;
    private readonly Component owner;
    private bool isExecuting;
    private RoutineRun? firstWaiter;
    private RoutineRun? nextWaiter;

    internal RoutineRun(Component owner, Routine routine) => (this.owner, this.routine) = (owner, routine);

    public bool IsDone { get; private set; }

    internal WaitKind WaitingFor { get; set; }

    /// <summary>The frame number, physics step number or time at which the wait ends.</summary>
    internal double Due { get; set; }

    /// <summary>Cuts the run off. When it is executing, it goes on to its next wait first. Its finally blocks run.</summary>
    public void Stop()
    {
        if (IsDone)
            return;

        End();
        var isUnloading = owner.IsTearingDown;
        while (TakeWaiter() is { } waiter)
        {
            if (isUnloading)
                waiter.Stop();
            else
                World.Current.Routines.Suspend(waiter, Wait.Frame);
        }
    }

    /// <summary>Executes up to the next wait that is not over already.</summary>
    internal void Resume()
    {
        while (!IsDone)
        {
            if (!Execute())
            {
                Finish();
                return;
            }

            var wait = routine.Current;
            if (wait.Awaited is { IsDone: true })
                continue;

            wait.Awaited?.AddWaiter(this);
            World.Current.Routines.Suspend(this, wait);
            return;
        }
    }

    /// <returns>Whether the routine stands at a wait and is to go on from there.</returns>
    private bool Execute()
    {
        var isWaiting = false;
        isExecuting = true;
        try
        {
            isWaiting = routine.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }

        isExecuting = false;
        if (IsDone)
            RunFinallyBlocks();
        return isWaiting && !IsDone;
    }

    private void Finish()
    {
        if (IsDone)
            return;

        End();
        while (TakeWaiter() is { } waiter)
            waiter.Resume();
    }

    private void End()
    {
        IsDone = true;
        owner.Forget(this);
        if (!isExecuting)
            RunFinallyBlocks();
    }

    private void RunFinallyBlocks() => owner.Guarded(static (_, routine) => routine.Dispose(), routine);

    private void AddWaiter(RoutineRun waiter)
    {
        ref var last = ref firstWaiter;
        while (last is not null)
            last = ref last.nextWaiter;
        last = waiter;
    }

    private RoutineRun? TakeWaiter()
    {
        if (firstWaiter is not { } waiter)
            return null;

        (firstWaiter, waiter.nextWaiter) = (waiter.nextWaiter, null);
        return waiter;
    }
}
