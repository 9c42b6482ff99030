namespace Kestrun.Platform;

/// <summary>Plans paths between any two points, on the mesh or beside it.</summary>
internal sealed class PathFinder(WalkableMesh mesh)
{
    /// <summary>Metres within which a start or a goal is moved onto the mesh.</summary>
    public const float Reach = 4;

    /// <summary>A start this near to the mesh in plan needs no point of its own for stepping onto it.</summary>
    private const float OnMesh = 0.3f;

    private readonly PathSearch search = new(mesh);
    private readonly Funnel funnel = new(mesh);
    private readonly List<PatchLink> corridor = [];

    /// <summary>Fills <paramref name="points"/>. Unless <paramref name="tight"/>, they are where the way crosses from patch to patch.</summary>
    public PathOutcome Find(Vector3 from, Vector3 to, List<Vector3> points, bool tight = true)
    {
        points.Clear();
        if (!to.IsValid || mesh.Nearest(from, Reach) is not { } start)
            return PathOutcome.Failed;

        var goal = mesh.Nearest(to, Reach);
        var end = search.Run(start, to, goal?.Patch, corridor);

        points.Add(from);
        if (Vector2.Distance(from.InPlan(), start.InPlan) > OnMesh)
            points.Add(start.Position);
        if (tight)
            funnel.Pull(start, corridor, end, points);
        else
        {
            foreach (var link in corridor)
                points.Add(link.To.PointAt(link.To.Visit.Entry));
            points.Add(end.Position);
        }
        return end.Patch == goal?.Patch ? PathOutcome.Complete : PathOutcome.Partial;
    }
}
