namespace Kestrun;

/// <summary>A node of a patrol graph. Nodes of one group link to each other, each from its own side only.</summary>
public sealed class AutoWayPoint : Component
{
    public const string DefaultGroup = "Shared";

    public string groupName = DefaultGroup;

    /// <summary>Seconds that a character rests here, give or take a quarter.</summary>
    public float pauseTime = 10;

    /// <summary>Whether its links need a clear line.</summary>
    public bool useOnlyIfVisible;

    /// <summary>Where a calm character always goes from here. It may be of another group.</summary>
    public AutoWayPoint? nextWaypoint;

    /// <summary>It is in the level's list, with links.</summary>
    [Transient]
    public bool added;

    [Transient]
    public List<AutoWayPoint> connected = [];

    protected override void OnCreated()
    {
        added = true;
        LevelStatus.waypoints.Add(this);
    }

    protected override void OnStart()
    {
        if (added)
            Link();
    }

    protected override void OnEnabled() => Run(AddWaypoint());

    protected override void OnDisabled()
    {
        StopRoutines();
        LevelStatus.RemoveWaypointFromList(this);
    }

    /// <summary>The links wait a frame for the nodes that are switched on together with this one.</summary>
    public Routine AddWaypoint()
    {
        if (added || LevelStatus.waypoints.Contains(this))
            yield break;

        LevelStatus.waypoints.Add(this);
        yield return Wait.Frame;
        Link();
    }

    private void Link() => LevelStatus.instance.IfExists()?.RecalculateConnectedWaypoints(this);
}
