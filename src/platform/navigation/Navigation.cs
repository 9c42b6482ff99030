namespace Kestrun.Platform;

/// <summary>Questions to the walkable mesh, and control of when it follows changes.</summary>
public static class Navigation
{
    /// <summary>Game seconds between the checks for cuts and scenery that came, went or moved. A scene load is followed at once.</summary>
    public static float UpdateInterval
    {
        get => NavigationSystem.Current.UpdateInterval;
        set => NavigationSystem.Current.UpdateInterval = value;
    }

    /// <summary>Applies all changes before the next path is planned, without waiting for the interval.</summary>
    public static void ForceUpdate() => NavigationSystem.Current.MarkStale();

    /// <summary>Plans a tight path at once. <paramref name="corners"/> is replaced, and starts with <paramref name="from"/>.</summary>
    public static PathOutcome FindPath(Vector3 from, Vector3 to, List<Vector3> corners) =>
        NavigationSystem.Current.Finder.Find(from, to, corners);

    /// <summary>Grows whenever cuts or scenery change the mesh, so that a path planned before may no longer hold.</summary>
    public static int MeshVersion => NavigationSystem.Current.Mesh.Version;

    /// <summary>
    /// Whether the mesh may have changed, since it had the given <see cref="MeshVersion"/>, within <paramref name="reach"/>
    /// metres in plan of the straight way from one place to the other; a change anywhere else leaves that way as it was.
    /// </summary>
    public static bool HasChangedNear(int version, Vector3 from, Vector3 to, float reach) =>
        NavigationSystem.Current.Mesh.ChangedNear(version, from, to, reach);

    /// <summary>Whether one can walk straight from one place to the other on the mesh, and arrive on the same floor.</summary>
    public static bool IsClear(Vector3 from, Vector3 to) =>
        NavigationSystem.Current.Mesh.Nearest(from, PathFinder.Reach) is { } start
        && NavigationSystem.Current.Mesh.IsClear(start, to);
}
