/*
 * Carries what convex solids share: a pose, a bounding box, and the conversion of queries between
 * the world and the solid's own frame. A subclass calls Place whenever its form or pose changes,
 * and supplies the gap and support functions. Rays, overlaps and tessellation fall back on the
 * library's support-based algorithms unless a subclass has an exact answer.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A convex solid. Its support function works in its own frame, which has its origin inside it.</summary>
internal abstract class ConvexGeometry : Geometry, ISupportMappable
{
    private const int Subdivisions = 2;

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>Half the size of the box around it, in its own frame.</summary>
    public Vector3 HalfSize { get; private set; }

    public abstract Gap GapTo(in Segment segment);

    public abstract void SupportMap(in JVector direction, out JVector result);

    /// <summary>
    /// Gives a point within the solid, in its own frame; a form whose origin may lie outside must
    /// override it.
    /// </summary>
    public virtual void GetCenter(out JVector point) => point = default;

    /// <summary>How far it reaches along the world's axes when turned so.</summary>
    public virtual Vector3 Reach(Quaternion rotation) =>
        Boxes.Around(default, HalfSize).Transformed(Matrix4x4.CreateFromQuaternion(rotation)).Max;

    public override bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        // The search starts close by, where it is precise.
        float skipped = MathF.Max(0, Vector3.Dot(Position - origin, direction) - HalfSize.Length() - 1);
        // The half size's length bounds the solid around its position, and 1 is spare. With the
        // position 100 ahead and a length of 2, the search starts at 97, which is added back
        // below. Rotation keeps lengths, so the local distance is a world distance.
        var start = ToLocal(origin + direction * skipped);
        var along = Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
        bool hit = RaycastLocally(start, along, out distance, out normal);
        distance += skipped;
        normal = Vector3.Transform(normal, Rotation);
        return hit && distance <= reach;
    }

    /// <summary>
    /// A convex solid is a single piece and is added without a look at the region.
    /// </summary>
    public override void CollectPieces(Collider owner, in JBoundingBox region, List<Piece> pieces) =>
        pieces.Add(new Piece(owner, this));

    public override void CollectFacets(List<Facet> facets)
    {
        foreach (var triangle in ShapeHelper.Tessellate(this, Subdivisions))
            AddFacingOut(triangle.V0, triangle.V1, triangle.V2, facets);
    }

    /// <summary>
    /// A round form overlaps when its core comes within its radius. If only this one is round the
    /// roles swap, and the second call ends in the first case.
    /// </summary>
    public override bool Overlaps(ConvexGeometry other) =>
        other is RoundGeometry round ? GapTo(round.Core).Distance <= round.Radius
        : this is RoundGeometry ? other.Overlaps(this)
        : NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Position, other.Position);

    /// <summary>
    /// A facet has no pose, so its corners are brought into this frame and the solid stands
    /// unturned at the origin.
    /// </summary>
    public bool Overlaps(in Facet facet) =>
        NarrowPhase.Overlap(
            new Facet(ToLocal(facet.A), ToLocal(facet.B), ToLocal(facet.C)),
            this,
            JQuaternion.Identity,
            default
        );

    protected void Place(Vector3 position, Quaternion rotation, Vector3 halfSize)
    {
        (Position, Rotation, HalfSize) = (position, rotation, halfSize);
        // Reach may read a subclass's own fields, so those must be set before Place is called.
        Box = Boxes.Around(position, Reach(rotation));
    }

    protected virtual bool RaycastLocally(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        bool hit = NarrowPhase.RayCast(this, origin, direction, out distance, out var outward);
        normal = outward;
        // A start inside must count as a miss, so a zero distance or a normal that does not face
        // the ray is refused.
        return hit && distance > 0 && Vector3.Dot(normal, direction) < 0;
    }

    /// <summary>
    /// The conjugate undoes the rotation only while the quaternion has unit length.
    /// </summary>
    protected Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation));

    protected Vector3 ToWorld(Vector3 point) => Position + Vector3.Transform(point, Rotation);

    protected Gap ToWorld(in Gap gap) => new(gap.Distance, ToWorld(gap.Point), Vector3.Transform(gap.Normal, Rotation));

    protected void AddFacingOut(Vector3 a, Vector3 b, Vector3 c, List<Facet> facets)
    {
        GetCenter(out var inside);
        // Callers may pass corners in either order: if the cross product points towards the inner
        // point, b and c change places.
        bool facesOut = Vector3.Dot(Vector3.Cross(b - a, c - a), a - (Vector3)inside) > 0;
        var facet = new Facet(ToWorld(a), ToWorld(facesOut ? b : c), ToWorld(facesOut ? c : b));
        if (!facet.IsDegenerate)
            facets.Add(facet);
    }
}
