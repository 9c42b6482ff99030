namespace Kestrun.Art;

/// <summary>A smooth line through points on the map, with a height at each: a road, a path or a creek.</summary>
public sealed class Route
{
    private const int StepsBetweenPoints = 5;
    private readonly List<Vector3> line = [];

    public Route(params (float X, float Y, float Z)[] points)
    {
        Vector3 At(int i)
        {
            var (x, y, z) = points[Math.Clamp(i, 0, points.Length - 1)];
            return new(x, y, z);
        }

        for (var step = 0; step <= (points.Length - 1) * StepsBetweenPoints; step++)
        {
            var (i, rest) = Math.DivRem(step, StepsBetweenPoints);
            line.Add(Spline(At(i - 1), At(i), At(i + 1), At(i + 2), (float)rest / StepsBetweenPoints));
        }
    }

    /// <summary>A route that is only painted on the ground, and so needs no heights.</summary>
    public static Route Over(params (float X, float Z)[] points) => new([.. points.Select(p => (p.X, 0f, p.Z))]);

    /// <summary>The strip of the given width along the route.</summary>
    public Region Strip(float width) =>
        new(
            point => Vector2.Distance(point, OnMap(Nearest(point))) - width / 2,
            line.Select(OnMap).Aggregate(Vector2.Min) - new Vector2(width / 2),
            line.Select(OnMap).Aggregate(Vector2.Max) + new Vector2(width / 2)
        );

    /// <summary>Two strips, <paramref name="gauge"/> apart, such as wheels wear.</summary>
    public Region Ruts(float gauge, float width)
    {
        var between = Strip(gauge);
        return Strip(gauge + width) with { Distance = point => Math.Abs(between.Distance(point)) - width / 2 };
    }

    public Vector3 Nearest(Vector2 point)
    {
        var (nearest, least) = (line[0], float.MaxValue);
        for (var i = 1; i < line.Count; i++)
        {
            var candidate = Vector3.Lerp(line[i - 1], line[i], Along(OnMap(line[i - 1]), OnMap(line[i]), point));
            var distance = Vector2.DistanceSquared(OnMap(candidate), point);
            if (distance < least)
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }

    /// <summary>How far from <paramref name="a"/> to <paramref name="b"/>, 0 to 1, the nearest point lies.</summary>
    internal static float Along(Vector2 a, Vector2 b, Vector2 point) =>
        Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);

    private static Vector2 OnMap(Vector3 point) => new(point.X, point.Z);

    private static Vector3 Spline(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
