/*
 * Holds one surface triangle and answers ray, segment and support queries about it. The order of
 * the corners decides which side is the front, since the normal comes from their cross product.
 * GapTo tries the face first, for a piercing or facing segment, and then the three edges.
 * Degenerate triangles must be filtered out beforehand, as they have no usable normal.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A triangle of a collider's surface, clockwise seen from outside.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // Rays hit a hair beyond the edges, so that none slips between two neighbours.
    private const float EdgeAllowance = 1e-4f;
    /// <summary>
    /// Compared with the squared cross product, whose length is twice the area, so triangles of up
    /// to 5e-7 are dropped.
    /// </summary>
    private const float LeastSquaredArea = 1e-12f;

    public Vector3 Normal => Vector3.Normalize(Cross);

    /// <summary>Has no area, or a corner that is not a number.</summary>
    public bool IsDegenerate => Cross.LengthSquared() is not (> LeastSquaredArea and < float.PositiveInfinity);

    public JBoundingBox Box => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    private Vector3 Cross => Vector3.Cross(B - A, C - A);

    /// <summary>Only the front is hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0;
        var cross = Cross;
        float facing = -Vector3.Dot(cross, direction);
        // Stops rays from behind and parallel ones, and with them a division by zero.
        if (facing <= 0)
            return false;

        var offset = origin - A;
        var swept = Vector3.Cross(offset, direction);
        // The hit is A + u(B - A) + v(C - A). The distance counts in lengths of the direction,
        // which need not be 1.
        float u = Vector3.Dot(C - A, swept) / facing;
        float v = -Vector3.Dot(B - A, swept) / facing;
        distance = Vector3.Dot(offset, cross) / facing;
        return distance >= 0 && u >= -EdgeAllowance && v >= -EdgeAllowance && u + v <= 1 + EdgeAllowance;
    }

    /// <summary>A segment that pierces the triangle is sent out through the front.</summary>
    public Gap GapTo(in Segment segment, Vector3 normal)
    {
        // Heights are true distances only if the given normal has unit length.
        float heightA = Vector3.Dot(segment.A - A, normal);
        float heightB = Vector3.Dot(segment.B - A, normal);
        if (heightA * heightB < 0)
        {
            // Heights 3 and -1 cross at 0.75 of the way, and the gap is -1: the lower end must
            // rise by 1.
            var crossing = Vector3.Lerp(segment.A, segment.B, heightA / (heightA - heightB));
            if (IsOver(crossing, normal))
                return new Gap(MathF.Min(heightA, heightB), crossing, normal);
        }

        var (end, height) = MathF.Abs(heightA) <= MathF.Abs(heightB) ? (segment.A, heightA) : (segment.B, heightB);
        var face = new Gap(MathF.Abs(height), end - normal * height, height < 0 ? -normal : normal);
        bool endIsOver = IsOver(end, normal);
        // With both ends on one side and the lower one above the face, nothing can be nearer than
        // the drop to the plane.
        if (endIsOver && heightA * heightB >= 0)
            return face;

        // The largest float overflows to infinity when KeepNearer squares it, so the first edge
        // replaces it.
        var nearest = endIsOver ? face : face with { Distance = float.MaxValue };
        KeepNearer(new Segment(A, B), segment, normal, ref nearest);
        KeepNearer(new Segment(B, C), segment, normal, ref nearest);
        KeepNearer(new Segment(C, A), segment, normal, ref nearest);
        return nearest;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var better = Vector3.Dot(direction, B - A) > 0 ? B : A;
        result = Vector3.Dot(direction, C - better) > 0 ? C : better;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;

    /// <summary>
    /// Height along the normal cancels out of each product, so this tests the point's projection,
    /// with the border included.
    /// </summary>
    private bool IsOver(Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(B - A, point - A), normal) >= 0
        && Vector3.Dot(Vector3.Cross(C - B, point - B), normal) >= 0
        && Vector3.Dot(Vector3.Cross(A - C, point - C), normal) >= 0;

    private static void KeepNearer(in Segment edge, in Segment segment, Vector3 normal, ref Gap nearest)
    {
        var (onEdge, onSegment) = edge.Closest(segment);
        if (Vector3.DistanceSquared(onEdge, onSegment) < nearest.Distance * nearest.Distance)
            nearest = Gap.Between(onEdge, onSegment, normal);
    }
}
