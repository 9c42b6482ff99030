namespace Kestrun;

/// <summary>A component that looks at the world now and then while it is enabled, out of step with others of its kind.</summary>
public abstract class PeriodicCheck : Component
{
    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    private bool started;

    protected override void OnStart()
    {
        started = true;
        SetUp();
        if (Enabled)
            StartChecking();
    }

    protected override void OnEnabled()
    {
        if (started)
            StartChecking();
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        StopRoutines();
    }

    public virtual void StartChecking() => this.CallStaggered(CheckLOD, updateInterval);

    public abstract void CheckLOD();

    /// <summary>Runs once, before the first checks begin. It may disable the component.</summary>
    protected virtual void SetUp() { }
}
