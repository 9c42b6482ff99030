namespace Kestrun.Platform;

/// <summary>Holds what is to be destroyed until the end of the frame, and destroys it.</summary>
internal sealed class Destruction(WorldClock clock)
{
    private readonly PriorityQueue<SceneThing, (double Due, long Order)> pending = new();
    private long order;

    public void Schedule(SceneThing thing, float delay)
    {
        if (thing.Object.Template is null)
            pending.Enqueue(thing, (clock.Time + Math.Max(delay, 0), order++));
        else
            Log.Error("A template cannot be destroyed.", thing);
    }

    public void DestroyDue()
    {
        while (pending.TryPeek(out var thing, out var when) && when.Due <= clock.Time)
        {
            pending.Dequeue();
            if (thing is Component { IsDestroyed: false } component)
                RemoveNow(component);
            else if (thing is SceneObject { IsDestroyed: false } sceneObject)
                DestroyNow([sceneObject]);
        }
    }

    /// <summary>All disable steps run before the first destroy step, and all of those before anything is gone.</summary>
    public static void DestroyNow(SceneObject[] tops)
    {
        var components = new List<Component>();
        foreach (var top in tops)
        {
            top.IsDying = true;
            top.PropagateActivity(components);
        }

        Component.ReconcileAll(components);

        // A disable step may have rescued a branch by giving it another parent.
        var doomed = tops.SelectMany(top => top.Transform.SelfAndDescendants()).ToList();
        foreach (var transform in doomed)
        foreach (var component in transform.Object.Components)
            RunDestroyStep(component);

        foreach (var transform in doomed)
            MarkDestroyed(transform.Object);

        for (var i = tops.Length - 1; i >= 0; i--)
            UnlinkInPlace(tops[i].Transform);
    }

    private static void RemoveNow(Component component)
    {
        component.IsDying = true;
        component.StopRoutines();
        component.Reconcile();
        RunDestroyStep(component);
        component.IsDestroyed = true;
        component.Object.Detach(component);
    }

    private static void RunDestroyStep(Component component)
    {
        if (component.IsCreated)
            component.Guarded(static self => self.OnDestroyed());
        component.CancelCalls();
    }

    private static void MarkDestroyed(SceneObject gone)
    {
        gone.IsDying = gone.IsDestroyed = gone.Transform.IsDestroyed = true;
        foreach (var component in gone.Components)
            component.IsDestroyed = true;
    }

    // Stale references go on reading the last world pose.
    private static void UnlinkInPlace(Transform transform)
    {
        var (position, rotation) = (transform.Position, transform.Rotation);
        transform.Unlink();
        transform.SetPose(position, rotation);
    }
}
