/*
 * Answers gap, ray, support and surface queries for a box that may be turned in the world. Set
 * places it, and the queries then work in the box's own frame, where it spans -HalfSize to
 * HalfSize and clamping a point gives the nearest point of the solid. GapTo first looks for the
 * nearest point outside, and turns to the face planes only when the segment touches or enters the
 * box.
 */
using Jitter2.LinearMath;

namespace Kestrun.Platform;

internal sealed class BoxGeometry : ConvexGeometry
{
    // A box fitted to a flat mesh still needs two sides.
    private const float LeastHalfSize = 1e-3f;

    public void Set(Vector3 centre, Quaternion rotation, Vector3 size) =>
        Place(centre, rotation, Vector3.Max(Vector3.Abs(size) / 2, new Vector3(LeastHalfSize)));

    public override Gap GapTo(in Segment segment)
    {
        var local = new Segment(ToLocal(segment.A), ToLocal(segment.B));
        var nearest = NearestOn(local);
        // The empty fallback normal does not get out: a gap too small to have a direction is
        // replaced on the next line.
        var gap = Gap.Between(Clamp(nearest), nearest, default);
        return ToWorld(gap.Distance > Gap.Touching ? gap : ShortestWayOut(local, gap.Point));
    }

    /// <summary>
    /// The furthest corner is the one whose signs match the direction's.
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(HalfSize, direction);

    public override void CollectFacets(List<Facet> facets)
    {
        for (int face = 0; face < 6; face++)
        {
            // Faces 0 to 2 lie on the positive sides and 3 to 5 opposite. Both use the same u and
            // v, so one of each pair winds inward until AddFacingOut turns it.
            var middle = Axis(face % 3) * (face < 3 ? HalfSize : -HalfSize);
            var u = Axis((face + 1) % 3) * HalfSize;
            var v = Axis((face + 2) % 3) * HalfSize;
            AddFacingOut(middle - u - v, middle + u - v, middle + u + v, facets);
            AddFacingOut(middle - u - v, middle + u + v, middle - u + v, facets);
        }
    }

    protected override bool RaycastLocally(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        distance = float.MinValue;
        float exit = float.MaxValue;
        // Starting from the lowest float keeps an entry behind the origin negative, which rules
        // out both a start inside and a box left behind.
        if (!Boxes.Around(default, HalfSize).Clip(origin, direction, ref distance, ref exit) || distance < 0)
            return false;

        // These repeat the arithmetic of Boxes.Clip, so the axis entered last equals the distance
        // exactly. From (-3, 0, 0) along x with half size 1, X gives 2 and the normal is -x.
        var entries = (-Vector3.CopySign(HalfSize, direction) - origin) / direction;
        int axis =
            entries.X == distance ? 0
            : entries.Y == distance ? 1
            : 2;
        normal = Axis(axis) * -MathF.Sign(direction[axis]);
        return true;
    }

    private static Vector3 Axis(int index) =>
        index == 0 ? Vector3.UnitX
        : index == 1 ? Vector3.UnitY
        : Vector3.UnitZ;

    private Vector3 Clamp(Vector3 point) => Vector3.Clamp(point, -HalfSize, HalfSize);

    /// <summary>
    /// The squared distance's slope along the segment rises, and is linear between the planes of the faces,
    /// so bracketing its zero by those planes finds the nearest point exactly.
    /// </summary>
    private Vector3 NearestOn(in Segment segment)
    {
        var start = segment.A;
        var along = segment.B - start;
        float SlopeAt(float share) => Vector3.Dot(start + along * share - Clamp(start + along * share), along);

        (float At, float Slope) low = (0, SlopeAt(0));
        // A segment without length has slope 0 and ends here too.
        if (low.Slope >= 0)
            return start;
        (float At, float Slope) high = (1, SlopeAt(1));
        if (high.Slope < 0)
            return segment.B;

        for (int face = 0; face < 6; face++)
        {
            int axis = face % 3;
            float share = ((face < 3 ? HalfSize[axis] : -HalfSize[axis]) - start[axis]) / along[axis];
            // An axis that the segment does not move along divides by zero; the negated test skips
            // the infinity or NaN.
            if (!(share > low.At && share < high.At))
                continue;

            float slope = SlopeAt(share);
            if (slope < 0)
                low = (share, slope);
            else
                high = (share, slope);
        }

        // The low slope is below zero and the high one is not, so the divisor cannot be zero.
        // Slopes -3 and 1 give a share of 0.75.
        return start + along * float.Lerp(low.At, high.At, low.Slope / (low.Slope - high.Slope));
    }

    private Gap ShortestWayOut(in Segment segment, Vector3 inside)
    {
        var best = new Gap(float.MinValue, inside, default);
        // Each face needs the segment's deeper end to come out past it, and the least negative
        // distance is the shortest push.
        for (int face = 0; face < 6; face++)
        {
            var normal = face < 3 ? Axis(face) : -Axis(face - 3);
            float distance =
                MathF.Min(Vector3.Dot(segment.A, normal), Vector3.Dot(segment.B, normal)) - HalfSize[face % 3];
            if (distance > best.Distance)
                best = new Gap(distance, inside, normal);
        }

        return best;
    }
}
