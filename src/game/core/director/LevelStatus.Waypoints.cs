namespace Kestrun;

// The nodes that AI characters patrol. Each adds and removes itself, and holds its own one-way links.
public sealed partial class LevelStatus
{
    private const float FarthestWaypoint = 100_000;

    public static List<AutoWayPoint> waypoints = [];

    /// <summary>What blocks a link that needs a line of sight.</summary>
    public LayerMask waypointsMask = 1;

    /// <summary>The nearest node of a group; of equally near ones, the first.</summary>
    public static AutoWayPoint? FindClosest(Vector3 pos, string name)
    {
        AutoWayPoint? closest = null;
        var least = FarthestWaypoint;
        foreach (var node in waypoints)
            if (
                node.Exists()
                && node.groupName == name
                && Vector3.Distance(pos, node.Transform.Position) is var distance
                && distance < least
            )
                (closest, least) = (node, distance);
        return closest;
    }

    public static void RemoveWaypointFromList(AutoWayPoint point)
    {
        waypoints.RemoveAll(node => node == point);
        point.added = false;
    }

    public void RecalculateConnectedWaypoints(AutoWayPoint point)
    {
        point.connected = waypoints.FindAll(node =>
            node.Exists() && node != point && node.groupName == point.groupName && CanLink(point, node)
        );
        point.added = true;
    }

    public void UpdateWaypoints() => RebuildWaypointList();

    public void RebuildWaypointList()
    {
        waypoints = Find.All<AutoWayPoint>().FindAll(node => node.Enabled);
        waypoints.ForEach(RecalculateConnectedWaypoints);
    }

    private bool CanLink(AutoWayPoint from, AutoWayPoint to) =>
        !(from.useOnlyIfVisible || to.useOnlyIfVisible)
        || !Physics.CastLine(from.Transform.Position, to.Transform.Position, out _, waypointsMask);
}
