/*
 * Represents spheres and capsules as a core segment with a radius around it. Gaps and overlaps use
 * the core in world space, while support and ray queries use the half length in the local frame.
 * Set keeps both in step, so nothing else may change one alone.
 */
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A capsule along its own y axis; without length, a sphere.</summary>
internal sealed class RoundGeometry : ConvexGeometry
{
    private const float LeastRadius = 1e-3f;

    private float halfLength;

    public Segment Core { get; private set; }

    public float Radius { get; private set; }

    /// <summary>The height includes both caps.</summary>
    public void Set(Vector3 centre, Quaternion rotation, float radius, float height)
    {
        Radius = MathF.Max(radius, LeastRadius);
        // Radius 0.5 and height 2 leave a half length of 0.5; a height below two radii gives a
        // sphere. Both values must be set before Place, which calls Reach.
        halfLength = MathF.Max(0, height / 2 - Radius);
        var half = Vector3.Transform(Vector3.UnitY * halfLength, rotation);
        Core = new Segment(centre - half, centre + half);
        Place(centre, rotation, new Vector3(Radius, Radius + halfLength, Radius));
    }

    public override Vector3 Reach(Quaternion rotation) =>
        Vector3.Abs(Vector3.Transform(Vector3.UnitY * halfLength, rotation)) + new Vector3(Radius);

    public override Gap GapTo(in Segment segment)
    {
        var (own, other) = Core.Closest(segment);
        // Where the cores meet there is no direction between them, so x stands in.
        var gap = Gap.Between(own, other, Vector3.UnitX);
        // With radius 0.5, cores 0.2 apart give -0.3, and the point moves from the core to the
        // surface.
        return new Gap(gap.Distance - Radius, own + gap.Normal * Radius, gap.Normal);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        float length = direction.Length();
        // A zero direction would divide by zero, so it gets the end of the core instead.
        result = length > 0 ? direction * (Radius / length) : default;
        result.Y += direction.Y < 0 ? -halfLength : halfLength;
    }

    protected override bool RaycastLocally(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        distance = 0;
        // A start inside hits nothing, and past this check neither cap sphere contains the origin.
        if (FromAxis(origin).LengthSquared() < Radius * Radius)
            return false;

        var cap = Vector3.UnitY * halfLength;
        // The surface is tested as two whole spheres and an endless cylinder. Dropping y from both
        // start and pace leaves the cylinder's distance in the ray's units, and its hit counts
        // only between the caps.
        distance = MathF.Min(Entry(origin - cap, direction), Entry(origin + cap, direction));
        float side = Entry(origin with { Y = 0 }, direction with { Y = 0 });
        if (side < distance && MathF.Abs(origin.Y + direction.Y * side) <= halfLength)
            distance = side;
        if (float.IsPositiveInfinity(distance))
            return false;

        normal = Vector3.Normalize(FromAxis(origin + direction * distance));
        return true;
    }

    private Vector3 FromAxis(Vector3 point) =>
        point with
        {
            Y = point.Y - Math.Clamp(point.Y, -halfLength, halfLength),
        };

    /// <summary>When a moving point comes within the radius of the origin; infinite for never.</summary>
    private float Entry(Vector3 start, Vector3 pace)
    {
        // Solves for the first time at which the distance equals the radius. From 3 away, radius 1
        // and unit pace straight in: closing 3, outside 8, square 1, so 8 / (3 + 1) = 2. This form
        // of the root does not divide by the pace, and a pace of zero has no closing and gives
        // infinity.
        float closing = -Vector3.Dot(start, pace);
        float outside = start.LengthSquared() - Radius * Radius;
        float square = closing * closing - pace.LengthSquared() * outside;
        return closing > 0 && outside >= 0 && square >= 0
            ? outside / (closing + MathF.Sqrt(square))
            : float.PositiveInfinity;
    }
}
