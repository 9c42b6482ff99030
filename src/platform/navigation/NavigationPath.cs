namespace Kestrun.Platform;

/// <summary>A request for a path from a start to an end and, once it is answered, the path.</summary>
public sealed class NavigationPath
{
    private readonly List<object> owners = [];
    private readonly bool tight;

    internal NavigationPath(Vector3 start, Vector3 end, bool tight) =>
        (RequestedStart, RequestedEnd, this.tight) = (start, end, tight);

    public Vector3 RequestedStart { get; }

    public Vector3 RequestedEnd { get; }

    public PathOutcome Outcome { get; private set; }

    public bool HasError => Outcome == PathOutcome.Failed;

    /// <summary>The first is the requested start. The list is never reused, so it may be kept and changed.</summary>
    public List<Vector3> Points { get; private set; } = [];

    internal bool IsCancelled { get; set; }

    public void Claim(object owner) => owners.Add(owner);

    /// <summary>Gives up a claim. With the last one the path lets go of its points.</summary>
    public void Release(object owner)
    {
        if (!owners.Remove(owner))
            Log.Error($"{owner} released a path that it had not claimed.");
        else if (owners.Count == 0)
            Points = [];
    }

    internal void Plan(PathFinder finder) => Outcome = finder.Find(RequestedStart, RequestedEnd, Points, tight);
}
