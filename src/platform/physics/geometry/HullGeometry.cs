/*
 * Places a mesh's convex hull in the world without copying its corners. The local frame is centred
 * on the mesh's box and already scaled, so each support query applies the scale on the fly and the
 * pose holds only position and rotation.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>The convex wrapping of a mesh.</summary>
internal sealed class HullGeometry(CollisionMesh mesh) : ConvexGeometry
{
    private Vector3 scale = Vector3.One;

    public void Set(in Matrix4x4 toWorld, Quaternion rotation, Vector3 worldScale)
    {
        scale = worldScale;
        var half = ((Vector3)mesh.Box.Max - (Vector3)mesh.Box.Min) / 2;
        Place(Vector3.Transform(mesh.Box.Center, toWorld), rotation, Vector3.Abs(half * scale));
    }

    public override Gap GapTo(in Segment segment)
    {
        var middle = ToLocal(segment.Middle);
        // The segment is centred on its own middle, which is passed on as its position.
        var core = new Segment(ToLocal(segment.A) - middle, ToLocal(segment.B) - middle);
        if (
            NarrowPhase.Distance(
                this,
                core,
                JQuaternion.Identity,
                middle,
                out var point,
                out _,
                out var normal,
                out float distance
            )
        )
            return ToWorld(new Gap(distance, point, normal));

        // Distance gives no answer for overlapping forms, so the depth is sought and negated. If
        // that fails too, a zero gap pointing up is returned.
        return NarrowPhase.MprEpa(
            this,
            core,
            JQuaternion.Identity,
            middle,
            out point,
            out _,
            out normal,
            out float depth
        )
            ? ToWorld(new Gap(-depth, point, normal))
            : new Gap(0, segment.Middle, Vector3.UnitY);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        // Scaling the direction finds the corner that is furthest after scaling. With x scale -1,
        // +x picks the leftmost corner, which mirrors to the right.
        mesh.Corners.SupportMap((Vector3)direction * scale, out var corner);
        result = (Vector3)(corner - mesh.Box.Center) * scale;
    }

    public override void GetCenter(out JVector point)
    {
        // The box's middle can lie outside the hull, as it does for the corner of a cube cut off
        // as a tetrahedron.
        mesh.Corners.GetCenter(out var inside);
        point = (Vector3)(inside - mesh.Box.Center) * scale;
    }
}
