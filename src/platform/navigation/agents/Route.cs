namespace Kestrun.Platform;

/// <summary>A path being walked: the corners that are left, and whether they can still be walked.</summary>
internal sealed class Route
{
    /// <summary>Metres within which a corner is passed when the next one is in sight, and within which it is passed anyway.</summary>
    private const float NearCorner = 0.5f,
        AtCorner = 0.1f;

    /// <summary>Game seconds between checks that the way is still open.</summary>
    private const float CheckInterval = 0.5f;

    private readonly List<Vector3> corners = [];
    private bool isPartial;
    private int meshVersion;
    private float nextCheck;

    public bool IsEmpty => corners.Count == 0;

    /// <summary>The corners ahead. The last one stays when it has been reached.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public void Clear() => corners.Clear();

    public void Follow(NavigationPath path)
    {
        corners.Clear();
        corners.AddRange(path.Points.Skip(1));
        isPartial = path.Outcome == PathOutcome.Partial;
        meshVersion = NavigationSystem.Current.Mesh.Version;
        nextCheck = Clock.Time + CheckInterval;
    }

    /// <summary>Metres in plan.</summary>
    public float LengthFrom(Vector3 position)
    {
        var length = 0f;
        foreach (var corner in corners)
            (length, position) = (length + Vector2.Distance(position.InPlan(), corner.InPlan()), corner);
        return length;
    }

    public void DropPassedCorners(MeshPoint here)
    {
        while (corners.Count > 1 && HasPassed(here, corners[0], corners[1]))
            corners.RemoveAt(0);
    }

    /// <summary>Whether to plan again: the walker was pushed round a corner, a cut closed the way, or a way may have opened.</summary>
    public bool IsOutdated(MeshPoint here)
    {
        if (IsEmpty || Clock.Time < nextCheck)
            return false;
        nextCheck = Clock.Time + CheckInterval;

        var mesh = NavigationSystem.Current.Mesh;
        var changed = mesh.Version != meshVersion;
        meshVersion = mesh.Version;
        if (changed && isPartial)
            return true;
        for (var i = 0; i < (changed ? corners.Count : 1); i++)
            if (
                !mesh.Walk(here, corners[i].InPlan(), out here)
                || MathF.Abs(here.Position.Y - corners[i].Y) >= NavigationGrid.SameFloor
            )
                return true;
        return false;
    }

    private static bool HasPassed(MeshPoint here, Vector3 corner, Vector3 next)
    {
        var offset = here.InPlan - corner.InPlan();
        if (offset.Length() < AtCorner && MathF.Abs(here.Position.Y - corner.Y) < NavigationGrid.SameFloor)
            return true;
        var isNearOrBeyond = offset.Length() < NearCorner || Vector2.Dot(offset, (next - corner).InPlan()) > 0;
        return isNearOrBeyond && NavigationSystem.Current.Mesh.IsClear(here, next);
    }
}
