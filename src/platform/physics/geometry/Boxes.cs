/*
 * Builds, grows, moves and clips axis-aligned boxes for the collision code. Boxes made here keep
 * their minimum below their maximum as long as reaches and margins are not negative, and Clip
 * relies on that order to tell a ray's entry from its exit.
 */
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>What the physics needs of axis-aligned boxes beyond what the library gives.</summary>
internal static class Boxes
{
    public static JBoundingBox Around(Vector3 centre, Vector3 reach) => new(centre - reach, centre + reach);

    public static JBoundingBox Spanning(Vector3 a, Vector3 b, float margin) =>
        new(Vector3.Min(a, b) - new Vector3(margin), Vector3.Max(a, b) + new Vector3(margin));

    public static JBoundingBox Grown(in this JBoundingBox box, float margin) => Spanning(box.Min, box.Max, margin);

    /// <summary>The room that the box passes through on its way.</summary>
    public static JBoundingBox Swept(in this JBoundingBox box, Vector3 travel) =>
        new((Vector3)box.Min + Vector3.Min(travel, default), (Vector3)box.Max + Vector3.Max(travel, default));

    public static bool Touches(in this JBoundingBox box, in JBoundingBox other) => !JBoundingBox.Disjoint(box, other);

    public static JBoundingBox Transformed(in this JBoundingBox box, in Matrix4x4 matrix)
    {
        var half = ((Vector3)box.Max - (Vector3)box.Min) / 2;
        // The matrix rows are the images of the axes, so summing their absolute parts bounds each
        // corner. A half size of 1 turned by 45 degrees about z reaches 1.41 along x and y.
        var reach =
            Vector3.Abs(matrix.X.AsVector3()) * half.X
            + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return Around(Vector3.Transform(box.Center, matrix), reach);
    }

    /// <summary>Narrows a stretch of a ray to what lies inside the box; false when nothing does.</summary>
    public static bool Clip(in this JBoundingBox box, Vector3 origin, Vector3 direction, ref float from, ref float to)
    {
        // Each axis narrows what the last one left, so after a false result the stretch may be
        // partly narrowed.
        return ClipAxis(box.Min.X - origin.X, box.Max.X - origin.X, direction.X, ref from, ref to)
            && ClipAxis(box.Min.Y - origin.Y, box.Max.Y - origin.Y, direction.Y, ref from, ref to)
            && ClipAxis(box.Min.Z - origin.Z, box.Max.Z - origin.Z, direction.Z, ref from, ref to);
    }

    private static bool ClipAxis(float low, float high, float pace, ref float from, ref float to)
    {
        // A ray parallel to these two planes stays between them or outside, and has no crossing to
        // divide for.
        if (pace == 0)
            return low <= 0 && high >= 0;

        // Moving backwards swaps the planes: low -4, high -2 and pace -1 give the stretch 2 to 4.
        from = MathF.Max(from, (pace > 0 ? low : high) / pace);
        to = MathF.Min(to, (pace > 0 ? high : low) / pace);
        return from <= to;
    }
}
