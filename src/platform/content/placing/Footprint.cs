namespace Kestrun.Platform;

/// <summary>
/// The ground that a solid thing covers at the height of a walker's body, as one convex outline in x and z for each of its
/// colliders. It is read from the colliders' settings, so it serves for objects that are built but not yet in play.
/// </summary>
internal static class Footprint
{
    /// <summary>Metres over the ground between which a body meets things: above what it steps onto, up to its head.</summary>
    public const float Lowest = 0.35f,
        Highest = 1.8f;

    /// <summary>Points on the round of a sphere or capsule.</summary>
    private const int RoundPoints = 16;

    /// <summary>The outlines of the solid colliders at and below an object, between two heights in the world.</summary>
    public static List<Vector2[]> Of(SceneObject top, float from, float to)
    {
        List<Vector2[]> outlines = [];
        foreach (
            var collider in ObjectPath
                .AllBelow(top)
                .Prepend(top)
                .SelectMany(below => below.Components)
                .OfType<Collider>()
        )
            if (IsSolid(collider) && Outline(collider, from, to) is { Length: > 0 } outline)
                outlines.Add(outline);
        return outlines;
    }

    /// <summary>Stops a walker and stays where it stands: no trigger, ground, swinging or falling thing, and no person.</summary>
    private static bool IsSolid(Collider collider) =>
        collider.Enabled
        && !collider.IsTrigger
        && collider is not TerrainCollider
        && collider.Object.Layer == 0
        && RigidBody.AtOrAbove(collider.Transform) is null or { IsKinematic: true };

    private static Vector2[] Outline(Collider collider, float from, float to)
    {
        var matrix = collider.Transform.Matrix;
        List<Vector3> points = [];
        switch (collider)
        {
            case BoxCollider box:
                for (var i = 0; i < 8; i++)
                    points.Add(box.Center + box.Size * Bounds.UnitCorner(i));
                return Slice(points, Bounds.Edges, matrix, from, to);
            case MeshCollider mesh when (mesh.Mesh ?? DrawnMesh.Of(mesh.Object)) is { Positions.Length: > 0 } shape:
                return Slice([.. shape.Positions], Triangles(shape), matrix, from, to);
            case SphereCollider sphere:
                return Round(Vector3.Transform(sphere.Center, matrix), sphere.Radius * Largest(collider), from, to);
            case CapsuleCollider capsule:
                var along = capsule.Axis switch
                {
                    CapsuleAxis.X => Vector3.UnitX,
                    CapsuleAxis.Z => Vector3.UnitZ,
                    _ => Vector3.UnitY,
                };
                var half = along * MathF.Max(0, capsule.Height / 2 - capsule.Radius);
                var radius = capsule.Radius * Largest(collider);
                var (bottom, top) = (
                    Vector3.Transform(capsule.Center - half, matrix),
                    Vector3.Transform(capsule.Center + half, matrix)
                );
                List<Vector2> rounds = [.. Round(bottom, radius, from, to), .. Round(top, radius, from, to)];
                foreach (var height in (ReadOnlySpan<float>)[from, to])
                    if ((bottom.Y - height) * (top.Y - height) < 0)
                        rounds.AddRange(
                            Round(Vector3.Lerp(bottom, top, (height - bottom.Y) / (top.Y - bottom.Y)), radius, from, to)
                        );
                return rounds.Count > 0 ? Hull([.. rounds]) : [];
            default:
                return [];
        }
    }

    private static float Largest(Collider collider) =>
        collider.Transform.Scale is var scale ? MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) : 1;

    private static Vector2[] Round(Vector3 centre, float radius, float from, float to)
    {
        var nearest = Math.Clamp(centre.Y, from, to);
        var across = radius * radius - (centre.Y - nearest) * (centre.Y - nearest);
        if (across <= 0)
            return [];
        var reach = MathF.Sqrt(across);
        return
        [
            .. Enumerable
                .Range(0, RoundPoints)
                .Select(i => MathF.Tau * i / RoundPoints)
                .Select(angle => new Vector2(centre.X + reach * MathF.Cos(angle), centre.Z + reach * MathF.Sin(angle))),
        ];
    }

    private static IEnumerable<(int, int)> Triangles(Mesh mesh)
    {
        foreach (var indices in mesh.Submeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                yield return (indices[i], indices[i + 1]);
                yield return (indices[i + 1], indices[i + 2]);
                yield return (indices[i + 2], indices[i]);
            }
    }

    /// <summary>
    /// The outline of a solid between two heights: its corners within them, and where its edges cross them, seen from above.
    /// </summary>
    private static Vector2[] Slice(
        List<Vector3> corners,
        IEnumerable<(int, int)> edges,
        Matrix4x4 matrix,
        float from,
        float to
    )
    {
        var world = corners.Select(corner => Vector3.Transform(corner, matrix)).ToArray();
        List<Vector2> points = [];
        foreach (var corner in world)
            if (corner.Y >= from && corner.Y <= to)
                points.Add(new(corner.X, corner.Z));
        foreach (var (one, other) in edges)
        {
            var (a, b) = (world[one], world[other]);
            foreach (var height in (ReadOnlySpan<float>)[from, to])
                if ((a.Y - height) * (b.Y - height) < 0 && Vector3.Lerp(a, b, (height - a.Y) / (b.Y - a.Y)) is var cut)
                    points.Add(new(cut.X, cut.Z));
        }
        return points.Count > 0 ? Hull([.. points]) : [];
    }

    /// <summary>The convex hull, anticlockwise, by the monotone chain.</summary>
    private static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;
        var hull = new Vector2[2 * sorted.Length];
        var count = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = count;
            foreach (var point in pass == 0 ? sorted : sorted.Reverse())
            {
                while (count >= start + 2 && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                    count--;
                hull[count++] = point;
            }
            count--;
        }
        return hull[..count];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) =>
        (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>How far apart two convex outlines are; 0 where they touch or overlap.</summary>
    public static float Distance(Vector2[] one, Vector2[] other)
    {
        if (Overlap(one, other))
            return 0;
        var least = float.PositiveInfinity;
        foreach (var (points, edges) in (ReadOnlySpan<(Vector2[], Vector2[])>)[(one, other), (other, one)])
            for (var i = 0; i < edges.Length; i++)
            {
                var (a, b) = (edges[i], edges[(i + 1) % edges.Length]);
                foreach (var point in points)
                    least = MathF.Min(least, ToSegment(point, a, b));
            }
        return least;
    }

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var share =
            along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, a + share * along);
    }

    /// <summary>Whether two convex outlines share ground: no edge of either has the other wholly outside it.</summary>
    private static bool Overlap(Vector2[] one, Vector2[] other)
    {
        foreach (var (edges, points) in (ReadOnlySpan<(Vector2[], Vector2[])>)[(one, other), (other, one)])
        {
            if (edges.Length < 3)
                return false;
            for (var i = 0; i < edges.Length; i++)
            {
                var (a, b) = (edges[i], edges[(i + 1) % edges.Length]);
                if (points.All(point => Cross(a, b, point) < 0))
                    return false;
            }
        }
        return true;
    }

    public static (Vector2 Min, Vector2 Max) Box(IEnumerable<Vector2[]> outlines)
    {
        var all = outlines.SelectMany(outline => outline).ToArray();
        return all.Length == 0
            ? (new(float.PositiveInfinity), new(float.NegativeInfinity))
            : (all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
    }
}
