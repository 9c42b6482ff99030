namespace Kestrun;

/// <summary>A component whose start work is done once for each hand-out by the pool, or just once if it is not pooled.</summary>
public abstract class Reusable : Component
{
    private int? preparedUse;

    /// <summary>Runs in the start phase, so whatever the spawning code sent or wrote has arrived.</summary>
    protected abstract void OnUseBegan();

    // Being hidden by distance and shown again is no new use.
    protected override void OnEnabled()
    {
        if (preparedUse != Spawner.UseOf(this))
            CallInStartPhase(BeginUse);
    }

    private void BeginUse()
    {
        preparedUse = Spawner.UseOf(this);
        OnUseBegan();
    }
}
