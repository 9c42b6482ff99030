namespace Kestrun.Platform;

internal sealed partial class WalkableMesh
{
    /// <summary>The nearest walkable place within <paramref name="reach"/> metres in plan and twice that in height.</summary>
    public MeshPoint? Nearest(Vector3 point, float reach)
    {
        if (!point.IsValid)
            return null;

        MeshPoint? nearest = null;
        var least = float.MaxValue;
        var home = TileKey.At(point);
        Search(home);

        var (first, last) = (TileKey.At(point - new Vector3(reach)), TileKey.At(point + new Vector3(reach)));
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
            if (new TileKey(x, z) != home)
                Search(new(x, z));
        return nearest;

        void Search(TileKey key)
        {
            var (plan, corner) = (point.InPlan(), key.Origin.InPlan());
            if (
                Vector2.DistanceSquared(
                    plan,
                    Vector2.Clamp(plan, corner, corner + new Vector2(NavigationGrid.TileSize))
                ) >= least
            )
                return;
            foreach (var patch in PatchesOf(key))
            {
                var inPlan = patch.SquaredDistanceInPlan(plan);
                if (inPlan >= least || inPlan > reach * reach)
                    continue;
                var candidate = patch.ClosestPoint(plan);
                var separation = Separation(point, candidate);
                if (separation < least && MathF.Abs(point.Y - candidate.Y) <= 2 * reach)
                    (nearest, least) = (new(patch, candidate), separation);
            }
        }
    }

    /// <summary>
    /// A squared distance that prefers the floor below a point to one above it, since callers name a character by its
    /// feet, middle or head.
    /// </summary>
    public static float Separation(Vector3 point, Vector3 floor)
    {
        const float BelowWeight = 0.5f,
            AboveWeight = 1.5f;
        var offset = point - floor;
        offset.Y *= offset.Y > 0 ? BelowWeight : AboveWeight;
        return offset.LengthSquared();
    }

    /// <summary>Walks straight toward a place in plan. False when the mesh ends first, at <paramref name="end"/>.</summary>
    public bool Walk(MeshPoint from, Vector2 to, out MeshPoint end)
    {
        const float Slack = 1e-3f;
        var (patch, start) = (from.Patch, from.InPlan);
        while (patch.SquaredDistanceInPlan(to) > Slack * Slack)
        {
            if (NextPatch(patch, start, to - start) is not { } next)
            {
                end = new(patch, patch.ClosestPoint(Exit(patch, start, to - start)));
                return false;
            }
            patch = next;
        }
        end = new(patch, patch.ClosestPoint(to));
        return true;
    }

    /// <summary>Whether a straight walk leads from one place to the other, and not to a floor above or below it.</summary>
    public bool IsClear(MeshPoint from, Vector3 to) =>
        Walk(from, to.InPlan(), out var end) && MathF.Abs(end.Position.Y - to.Y) < NavigationGrid.SameFloor;

    /// <summary>Moves as far as the mesh allows, sliding along its edge.</summary>
    public MeshPoint Slide(MeshPoint from, Vector2 to)
    {
        if (Walk(from, to, out var end))
            return end;
        Walk(end, new(to.X, end.InPlan.Y), out end);
        Walk(end, new(end.InPlan.X, to.Y), out end);
        return end;
    }

    private Patch? NextPatch(Patch patch, Vector2 start, Vector2 way)
    {
        // Paths run exactly through corners, where several openings meet: the one nearest to the way ahead is taken.
        const float Slack = 2e-3f,
            LookAhead = 0.01f;
        var exit = Exit(patch, start, way);
        var ahead = exit + way.Normalized * LookAhead;
        Patch? next = null;
        var least = float.MaxValue;
        foreach (var link in LinksOf(patch))
        {
            if (
                Plan.Cross(link.Right - link.Left, way) <= 0
                || Vector2.DistanceSquared(exit, link.ClosestPoint(exit)) > Slack * Slack
            )
                continue;
            var miss = link.To.SquaredDistanceInPlan(ahead);
            if (miss < least)
                (next, least) = (link.To, miss);
        }
        return next;
    }

    private static Vector2 Exit(Patch patch, Vector2 start, Vector2 way)
    {
        var alongX = way.X == 0 ? 1 : ((way.X > 0 ? patch.Max.X : patch.Min.X) - start.X) / way.X;
        var alongZ = way.Y == 0 ? 1 : ((way.Y > 0 ? patch.Max.Y : patch.Min.Y) - start.Y) / way.Y;
        return start + way * Math.Clamp(MathF.Min(alongX, alongZ), 0, 1);
    }
}
