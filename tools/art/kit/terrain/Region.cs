namespace Kestrun.Art;

/// <summary>A patch of the map, known by the distance to its edge (negative inside) and a rectangle that holds it.</summary>
public sealed record Region(Func<Vector2, float> Distance, Vector2 Min, Vector2 Max)
{
    public static Region Circle(float x, float z, float radius)
    {
        Vector2 centre = new(x, z),
            reach = new(radius);
        return new(point => Vector2.Distance(point, centre) - radius, centre - reach, centre + reach);
    }

    /// <summary>A rectangle about its centre.</summary>
    public static Region Plot(float x, float z, float width, float depth)
    {
        Vector2 centre = new(x, z),
            half = new(width / 2, depth / 2);
        float Distance(Vector2 point)
        {
            var beyond = Vector2.Abs(point - centre) - half;
            return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0);
        }
        return new(Distance, centre - half, centre + half);
    }

    public static Region Outline(params (float X, float Z)[] corners)
    {
        Vector2[] points = [.. corners.Select(corner => new Vector2(corner.X, corner.Z))];
        float Distance(Vector2 point)
        {
            var nearest = float.MaxValue;
            var inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                Vector2 a = points[j],
                    b = points[i];
                nearest = Math.Min(nearest, Vector2.Distance(point, Vector2.Lerp(a, b, Route.Along(a, b, point))));
                if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                    inside = !inside;
            }
            return inside ? -nearest : nearest;
        }
        return new(Distance, points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>With an edge that wanders by up to <paramref name="reach"/>, in bays about <paramref name="size"/> wide.</summary>
    public Region Ragged(float reach, float size) =>
        new(
            point => Distance(point) + Noise.Layered(point.X / size, point.Y / size, seed: 7) * reach,
            Min - new Vector2(reach),
            Max + new Vector2(reach)
        );

    /// <summary>1 inside, easing to 0 at <paramref name="feather"/> metres outside.</summary>
    public float Weight(Vector2 point, float feather) =>
        Vector2.Distance(point, Vector2.Clamp(point, Min, Max)) >= feather
            ? 0
            : Noise.Ramp(feather, 0, Distance(point));
}
