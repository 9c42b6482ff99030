using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Tells the solver which pairs collide, and softens the contacts of bodies that limit how fast they are pushed out.</summary>
internal sealed class ContactFilter(PhysicsWorld physics, SolverWorld solver) : IBroadPhaseFilter, INarrowPhaseFilter
{
    // With no push at all, the solver's small errors would let a body sink through the ground.
    private const float GentlestPush = 0.25f;

    private readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = ColliderOf((RigidBodyShape)proxyA);
        var b = ColliderOf((RigidBodyShape)proxyB);
        return (a.IsSimulated || b.IsSimulated) && physics.Meet(a, b) && !RigidBody.AreJointed(a.Body, b.Body);
    }

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (!edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;

        // The solver pushes at a speed in proportion to the depth, so it is told of no more depth than gives the allowed speed.
        float speed = MathF.Max(GentlestPush, MathF.Min(PushLimitOf(shapeA), PushLimitOf(shapeB)));
        float deepest =
            Jitter2.Dynamics.ContactData.Contact.AllowedPenetration
            + speed * Clock.PhysicsStep / Jitter2.Dynamics.ContactData.Contact.BiasFactor;
        if (penetration <= deepest)
            return true;

        var shallower = pointB + normal * (penetration - deepest);
        solver.RegisterContact(
            shapeA.ShapeId,
            shapeB.ShapeId,
            shapeA.RigidBody!,
            shapeB.RigidBody!,
            pointA,
            shallower,
            normal
        );
        return false;
    }

    private static Collider ColliderOf(RigidBodyShape shape) =>
        shape is SolverShape own ? own.Collider : (Collider)shape.RigidBody!.Tag!;

    private static float PushLimitOf(RigidBodyShape shape) =>
        shape.RigidBody!.Tag is RigidBody body ? body.MaxDepenetrationSpeed : float.PositiveInfinity;
}
