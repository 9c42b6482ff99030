/*
 * Wraps a collider's convex geometry for the solver, shifted by an offset and a turn within the
 * body. The solver's queries are carried into the geometry's own frame and the answers carried
 * back, while Fits compares the place and size at creation with the present ones.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A convex collider as the solver sees it, placed relative to its body's centre of mass.</summary>
internal sealed class SolverShape(Collider collider, ConvexGeometry geometry, Vector3 offset, Quaternion turn)
    : RigidBodyShape
{
    private const float PlaceTolerance = 2e-3f;
    /// <summary>
    /// One minus the cosine of half the angle, so 1e-5 allows about 0.009 radians, or half a
    /// degree.
    /// </summary>
    private const float TurnTolerance = 1e-5f;
    private const float NoTurn = 5e-7f;

    /// <summary>
    /// Copied at creation, so that Fits notices when the same geometry object changes its size.
    /// </summary>
    private readonly Vector3 halfSize = geometry.HalfSize;
    /// <summary>
    /// A turn below about 0.002 radians counts as none, which spares SupportMap two rotations. W is
    /// taken without its sign because a quaternion and its negative are the same rotation.
    /// </summary>
    private readonly bool isTurned = 1 - MathF.Abs(turn.W) > NoTurn;

    public Collider Collider => collider;

    /// <summary>Whether the collider still has the form and place that this shape was made with.</summary>
    public bool Fits(Vector3 centre, Quaternion rotation) =>
        collider.Geometry == geometry
        && Vector3.Distance(halfSize, geometry.HalfSize) < PlaceTolerance
        && Vector3.Distance(centre + rotation * offset, geometry.Position) < PlaceTolerance
        && 1 - MathF.Abs(Quaternion.Dot(rotation * turn, geometry.Rotation)) < TurnTolerance;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        geometry.SupportMap(isTurned ? turn.Inverted * (Vector3)direction : direction, out result);
        result = offset + (isTurned ? turn * (Vector3)result : result);
    }

    public override void GetCenter(out JVector point)
    {
        geometry.GetCenter(out point);
        point = offset + turn * (Vector3)point;
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        box = Boxes.Around((Vector3)position + rotation * offset, geometry.Reach(rotation * turn));
    }
}
