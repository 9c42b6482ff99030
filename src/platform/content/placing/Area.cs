/*
 * Tells whether a point lies in a region that was read from data. Contains first tries the box
 * from Min to Max, then the exact test. Circles and paths are lines with a reach, rectangles and
 * polygons are outlines, so two tests serve all four forms. The Y of a Vector2 here is the map's
 * z.
 */
namespace Kestrun.Platform;

/// <summary>A region of the map, in x and z: what lies inside an outline, or within reach of a line or a point.</summary>
internal sealed class Area
{
    private const string Forms = "an area: circle, rect, polygon, or path with width";

    private readonly Vector2[] points;

    /// <summary>Null for an outline.</summary>
    private readonly float? reach;

    private Area(Vector2[] points, float? reach = null)
    {
        this.points = points;
        this.reach = reach;
        // The box grows by the reach, or Contains would turn away points beside the line.
        Min = points.Aggregate(Vector2.Min) - new Vector2(reach ?? 0);
        Max = points.Aggregate(Vector2.Max) + new Vector2(reach ?? 0);
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public static Area Between(Vector2 a, Vector2 b) => new([a, new(a.X, b.Y), b, new(b.X, a.Y)]);

    public static List<Area> ReadAll(DataNode? node) => [.. (node?.OneOrMany() ?? []).Select(Read)];

    public static Vector2[] ReadPoints(DataNode node, int least) =>
        node is DataList list && list.Items.Count >= least
            ? [.. list.Items.Select(Values.AsVector2)]
            : throw node.Expected($"a list of at least {least} points [x, z]");

    public bool Contains(Vector2 point) =>
        point == Vector2.Clamp(point, Min, Max)
        && (reach is { } distance ? IsWithin(distance, point) : Encloses(point));

    private static Area Read(DataNode node)
    {
        var map = node.AsMap(Forms);
        switch (map.Entries.Count)
        {
            case 1 when map["circle"]?.AsFloats(3, "[x, z, radius]") is [var x, var z, var radius]:
                // The centre is given twice because IsWithin needs two points to have a leg to
                // measure.
                return new([new(x, z), new(x, z)], radius);
            case 1 when map["rect"]?.AsFloats(4, "[x1, z1, x2, z2]") is [var x1, var z1, var x2, var z2]:
                return Between(new(x1, z1), new(x2, z2));
            case 1 when map["polygon"] is { } polygon:
                return new(ReadPoints(polygon, least: 3));
            case 2 when map["path"] is { } path && map["width"] is { } width:
                // The width spans both sides, so a width of 6 reaches 3 from the line.
                return new(ReadPoints(path, least: 2), width.AsFloat() / 2);
            default:
                throw node.Error($"expected {Forms}");
        }
    }

    private bool IsWithin(float distance, Vector2 point)
    {
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 leg = points[i] - points[i - 1];
            Vector2 offset = point - points[i - 1];
            // The share of the leg nearest the point, kept between its ends: for a leg from (0, 0)
            // to (10, 0) and the point (13, 4), 1.3 becomes 1 and the distance is 5. A leg without
            // length would divide by zero.
            float along = leg == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(offset, leg) / leg.LengthSquared(), 0, 1);
            if (Vector2.Distance(offset, leg * along) <= distance)
                return true;
        }

        return false;
    }

    // A line from a point inside crosses the outline an odd number of times.
    private bool Encloses(Vector2 point)
    {
        bool inside = false;
        Vector2 a = points[^1];
        foreach (Vector2 b in points)
        {
            // The first test also rules out level edges, so the division is never by zero. In a
            // square from (0, 0) to (4, 4), the point (1, 2) has only the edge at x = 4 to its
            // right: one crossing, so inside.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
            a = b;
        }

        return inside;
    }
}
