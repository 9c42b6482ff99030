namespace Kestrun.Platform;

/// <summary>A behaviour or a property of a scene object. Its public fields are the designer's settings.</summary>
public abstract partial class Component : SceneThing
{
    private bool isEnabled = true;
    private Action? startPhaseCall;

    /// <summary>The component's own switch. Writing it runs the enable or disable step at once.</summary>
    [Setting]
    public bool Enabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (IsCreated)
                Reconcile();
        }
    }

    /// <summary>Whether it is enabled on an active object: true from its enable step until its disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>In a disable step: whether the cause is its scene unloading or the application quitting.</summary>
    public bool IsTearingDown => World.Current.IsQuitting || Object.Scene is { IsUnloading: true };

    public TypeDescription Description { get; private set; } = null!;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsDying { get; set; }

    /// <summary>The step lists that hold the component now.</summary>
    internal Steps ListedSteps { get; set; }

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Remove() => World.Current.Destruction.Schedule(this, delay: 0);

    public override string ToString() => $"{Object} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active, whether or not the component is enabled.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before its first other step and after all creation steps of the same load.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After all frame steps, routines and animation.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnGui() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnSuspensionChanged(bool isSuspended) { }

    /// <summary>The application is about to end; every object still exists.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>
    /// Asks, from the enable step, for one call in the next start phase. A pooled thing sets itself up for each use there,
    /// after whoever spawned it has had its say. Being disabled first cancels the call.
    /// </summary>
    protected void CallInStartPhase(Action call)
    {
        startPhaseCall = call;
        World.Current.Steps.AwaitStart(this);
    }

    /// <summary>Calls into the component; an exception is logged and goes no further.</summary>
    internal void Guarded(Action<Component> callback) => Guarded(static (self, callback) => callback(self), callback);

    /// <inheritdoc cref="Guarded(Action{Component})"/>
    internal void Guarded<T>(Action<Component, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void BindTo(SceneObject owner) =>
        (Object, Transform, Description) = (owner, owner.Transform, TypeDescription.Of(GetType()));

    internal static void ReconcileAll(List<Component> components)
    {
        foreach (var component in components)
            if (!component.Object.IsActiveInHierarchy)
                component.StopRoutines();

        foreach (var component in components)
            component.Reconcile();
    }

    /// <summary>Runs whatever step is owed for the present state. Any callback may change that state, so it is read afresh.</summary>
    internal void Reconcile()
    {
        if (!IsCreated && Object.IsActiveInHierarchy && !IsDying)
        {
            IsCreated = true;
            Guarded(static self => self.OnCreated());
        }

        var shouldRun = isEnabled && Object.IsActiveInHierarchy && !IsDying;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Current.Steps.Enter(this);
            Guarded(static self => self.OnEnabled());
        }
        else
        {
            startPhaseCall = null;
            World.Current.Steps.Leave(this);
            Guarded(static self => self.OnDisabled());
        }
    }

    internal void RunStartPhase()
    {
        if (IsRunning && !IsStarted)
        {
            IsStarted = true;
            World.Current.Steps.Enter(this);
            Guarded(static self => self.OnStart());
        }

        if (startPhaseCall is { } call)
        {
            startPhaseCall = null;
            Guarded(static (_, call) => call(), call);
        }
    }
}
