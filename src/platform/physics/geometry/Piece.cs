using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A convex part of a collider: all of a convex one, or one triangle of a surface.</summary>
internal readonly struct Piece
{
    /// <summary>A gap this small is contact; it lies above the rounding of positions a kilometre out.</summary>
    public const float ContactGap = 2e-4f;

    // Flatter approaches than this run along the surface.
    private const float LeastApproach = 1e-3f;
    private const int MostAdvances = 16;

    public readonly Collider Collider;
    public readonly JBoundingBox Box;
    private readonly ConvexGeometry? convex;
    private readonly Facet facet;
    private readonly Vector3 facetNormal;

    public Piece(Collider collider, ConvexGeometry convex)
    {
        Collider = collider;
        Box = convex.Box;
        this.convex = convex;
    }

    public Piece(Collider collider, in Facet facet)
    {
        Collider = collider;
        Box = facet.Box;
        this.facet = facet;
        facetNormal = facet.Normal;
    }

    public Gap GapTo(in Segment segment) => convex?.GapTo(segment) ?? facet.GapTo(segment, facetNormal);

    public bool TurnsItsBackOn(Vector3 point) => convex is null && Vector3.Dot(point - facet.A, facetNormal) < 0;

    /// <summary>A quick test that a capsule stays in front of a triangle's plane all along its way.</summary>
    public bool IsClearOf(in Segment core, float radius, Vector3 travel) =>
        convex is null
        && MathF.Min(Vector3.Dot(core.A - facet.A, facetNormal), Vector3.Dot(core.B - facet.A, facetNormal))
            + MathF.Min(0, Vector3.Dot(travel, facetNormal))
            > radius + ContactGap;

    /// <summary>
    /// How far a capsule gets before it touches. One that touches or overlaps already is stopped only if it moves further in.
    /// The gap is convex along the way, so advancing by its tangent never passes the contact.
    /// </summary>
    public bool Sweep(
        in Segment core,
        float radius,
        Vector3 direction,
        float reach,
        out float distance,
        out Gap contact
    )
    {
        distance = 0;
        contact = default;
        for (int advance = 0; advance < MostAdvances; advance++)
        {
            contact = GapTo(core.Shifted(direction * distance));
            float approach = -Vector3.Dot(contact.Normal, direction);
            if (approach < LeastApproach)
                return false;

            float room = contact.Distance - radius;
            if (room <= ContactGap)
                return true;

            distance += room / approach;
            if (distance > reach)
                return false;
        }

        return true;
    }
}
