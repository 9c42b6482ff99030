namespace Kestrun.Platform;

public sealed partial class SceneObject
{
    /// <summary>The object's own switch. Writing it runs creation, enable or disable steps at once.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the object is in a scene with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Set once destruction has begun: the object counts as inactive whatever its switch says.</summary>
    internal bool IsDying { get; set; }

    /// <summary>Destroys the object and all below it at the end of this frame, or of the one in which the delay ends.</summary>
    public void Destroy(float delay = 0) => World.Current.Destruction.Schedule(this, delay);

    internal void RefreshActivity()
    {
        using var affected = ListPool<Component>.Rent();
        PropagateActivity(affected.Items);
        Component.ReconcileAll(affected.Items);
    }

    /// <summary>Settles the flags of the whole branch before any callback can look at them.</summary>
    internal void PropagateActivity(List<Component> affected)
    {
        var inherited = Transform.Parent?.Object.IsActiveInHierarchy ?? SceneOfRoot is not null;
        var active = inherited && IsActive && !IsDying;
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        if (active)
            World.Current.Tags.Add(this);
        else
            World.Current.Tags.Remove(this);

        affected.AddRange(Components.AsSpan());
        foreach (var child in Transform.Children)
            child.Object.PropagateActivity(affected);
    }
}
