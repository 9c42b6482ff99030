/*
 * Finds nearest points on a line segment, and serves the solver library as a support shape whose
 * farthest point in a direction is one of the two ends.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>The core of a capsule; with equal ends, of a sphere.</summary>
internal readonly record struct Segment(Vector3 A, Vector3 B) : ISupportMappable
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 1e-5 counts as a point.
    /// </summary>
    private const float Tiny = 1e-10f;

    public Vector3 Middle => (A + B) / 2;

    public Segment Shifted(Vector3 offset) => new(A + offset, B + offset);

    public Vector3 Closest(Vector3 point)
    {
        var along = B - A;
        float square = along.LengthSquared();
        return square < Tiny ? A : A + along * Math.Clamp(Vector3.Dot(point - A, along) / square, 0, 1);
    }

    /// <summary>The points of the two segments that are nearest to each other.</summary>
    public (Vector3 Own, Vector3 Other) Closest(in Segment other)
    {
        var own = B - A;
        var theirs = other.B - other.A;
        var across = Vector3.Cross(own, theirs);
        float square = across.LengthSquared();
        // Where the endless lines come nearest, as a share of this segment; parallel ones start
        // from A. Clamping it can shift the best point on the other segment, so each side is then
        // projected in turn.
        float share = square < Tiny ? 0 : Vector3.Dot(Vector3.Cross(other.A - A, theirs), across) / square;
        var onOther = other.Closest(A + own * Math.Clamp(share, 0, 1));
        return (Closest(onOther), onOther);
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.Dot(direction, B - A) > 0 ? B : A;

    public void GetCenter(out JVector point) => point = Middle;
}
