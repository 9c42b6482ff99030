namespace Kestrun.Platform;

/// <summary>Pulls a corridor of patches tight into a few corners.</summary>
internal sealed class Funnel(WalkableMesh mesh)
{
    /// <summary>Metres by which a corner is moved off the edge where there is room, since walkers turn a little early.</summary>
    private const float CornerMargin = 0.25f;

    /// <summary>How many corners ahead a short cut is looked for.</summary>
    private const int ShortCutReach = 6;

    private readonly List<MeshPoint> corners = [];

    /// <summary>Appends the corners after <paramref name="start"/>, the last of which is <paramref name="end"/>.</summary>
    public void Pull(MeshPoint start, List<PatchLink> corridor, MeshPoint end, List<Vector3> points)
    {
        FindCorners(start, corridor, end);
        DropNeedlessCorners();
        KeepOffEdges();
        DropNeedlessCorners();
        for (var i = 1; i < corners.Count; i++)
            points.Add(corners[i].Position);
    }

    private void FindCorners(MeshPoint start, List<PatchLink> corridor, MeshPoint end)
    {
        corners.Clear();
        corners.Add(start);
        PatchLink Opening(int index) =>
            index < corridor.Count ? corridor[index] : new(end.Patch, end.InPlan, end.InPlan);

        // The funnel's sides are kept relative to its apex; a side of no length does not narrow it yet.
        Vector2 apex = start.InPlan,
            left = default,
            right = default;
        int leftIndex = 0,
            rightIndex = 0;
        for (var i = 0; i <= corridor.Count; i++)
        {
            var (newLeft, newRight) = (Opening(i).Left - apex, Opening(i).Right - apex);
            if (Plan.Cross(newRight, newLeft) == 0 && Vector2.Dot(newLeft, newRight) <= 0)
                continue; // The apex lies in this opening.

            if (Plan.Cross(left, newRight) > 0)
                i = TurnAt(Opening(leftIndex).Left, leftIndex);
            else if (Plan.Cross(right, newLeft) < 0)
                i = TurnAt(Opening(rightIndex).Right, rightIndex);
            else
            {
                if (Plan.Cross(right, newRight) >= 0)
                    (right, rightIndex) = (newRight, i);
                if (Plan.Cross(left, newLeft) <= 0)
                    (left, leftIndex) = (newLeft, i);
            }
        }
        corners.Add(end);

        int TurnAt(Vector2 corner, int index)
        {
            var patch = Opening(index).To;
            corners.Add(new(patch, patch.PointAt(corner)));
            (apex, left, right) = (corner, default, default);
            return index;
        }
    }

    // The search may have picked a corridor that bends where the ground is open.
    private void DropNeedlessCorners()
    {
        for (var from = 0; from < corners.Count - 2; from++)
        for (var to = Math.Min(from + ShortCutReach, corners.Count - 1); to > from + 1; to--)
            if (mesh.IsClear(corners[from], corners[to].Position))
            {
                corners.RemoveRange(from + 1, to - from - 1);
                break;
            }
    }

    private void KeepOffEdges()
    {
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var (before, corner, after) = (corners[i - 1], corners[i], corners[i + 1]);
            var outward = (
                (corner.InPlan - before.InPlan).Normalized + (corner.InPlan - after.InPlan).Normalized
            ).Normalized;

            // Half of the free way, so that a corner in a doorway ends up in its middle.
            mesh.Walk(corner, corner.InPlan + outward * (2 * CornerMargin), out var farthest);
            mesh.Walk(corner, (corner.InPlan + farthest.InPlan) / 2, out var moved);
            if (mesh.IsClear(before, moved.Position) && mesh.IsClear(moved, after.Position))
                corners[i] = moved;
        }
    }
}
