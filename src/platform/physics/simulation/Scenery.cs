using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>
/// Stands in, inside the solver, for the colliders that it does not move. A collider, or a single triangle of one,
/// is handed over only when a moving body comes near, so that a level of any size loads at no cost to the solver.
/// </summary>
internal sealed class Scenery(SolverWorld solver, ColliderIndex index)
{
    // A character gives way like a person, or it would stop a car like a post.
    private const float CharacterMass = 80;
    private const float WakingDistance = 0.05f;
    private const float LongestWheelReach = 1;

    private readonly Dictionary<Collider, StandIn> standIns = [];
    private readonly List<Collider> characters = [];
    private readonly List<Collider> nearby = [];

    public void Admit(in JBoundingBox region)
    {
        foreach (var collider in Near(region))
        {
            if (collider.IsSimulated || !collider.Blocks || !collider.Geometry.Box.Touches(region))
                continue;

            if (!standIns.TryGetValue(collider, out var standIn))
                standIns[collider] = standIn = Create(collider);
            if (collider.Geometry is SurfaceGeometry surface)
                AdmitFacets(standIn, surface, region);
        }
    }

    /// <summary>Takes in that a collider appeared, moved or changed.</summary>
    public void Follow(Collider collider)
    {
        bool isObstacle = collider.Blocks && !collider.IsSimulated;
        if (standIns.TryGetValue(collider, out var standIn))
        {
            if (
                isObstacle
                && collider.Geometry is ConvexGeometry convex
                && standIn.Shape?.Fits(convex.Position, convex.Rotation) == true
            )
                (standIn.Body.Position, standIn.Body.Orientation) = (convex.Position, convex.Rotation);
            else
                Remove(collider);
        }

        if (isObstacle)
            WakeBodiesIn(collider.Geometry.Box.Grown(WakingDistance));
    }

    public void Remove(Collider collider)
    {
        if (standIns.Remove(collider, out var standIn))
        {
            solver.Remove(standIn.Body);
            characters.Remove(collider);
        }

        if (collider.Filing.Tree is not null && (standIn is not null || collider.Blocks) && !collider.IsTearingDown)
            WakeBodiesIn(collider.Geometry.Box.Grown(LongestWheelReach));
    }

    /// <summary>Undoes the shoves of the last step: a character gets out of the way by its own next move.</summary>
    public void ReturnCharacters()
    {
        foreach (var character in characters)
        {
            var body = standIns[character].Body;
            if (body.Velocity.LengthSquared() > 0)
                (body.Position, body.Velocity) = (((ConvexGeometry)character.Geometry).Position, JVector.Zero);
        }
    }

    private static void AdmitFacets(StandIn standIn, SurfaceGeometry surface, in JBoundingBox region)
    {
        foreach (int facet in surface.FacetsIn(region))
            if (standIn.Facets.Add(facet) && surface.CreateSolverShape(facet) is { } shape)
                standIn.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    private StandIn Create(Collider collider)
    {
        var body = solver.CreateRigidBody();
        (body.Tag, body.Friction) = (collider, 0);
        if (collider is CapsuleController)
        {
            body.SetMassInertia(JSymmetricMatrix.Identity, CharacterMass);
            body.AllowedMotion = MotionAxes.LinearX | MotionAxes.LinearZ;
            characters.Add(collider);
        }
        else
        {
            body.MotionType = MotionType.Static;
        }

        if (collider.Geometry is not ConvexGeometry convex)
            return new StandIn(body, null);

        var shape = new SolverShape(collider, convex, Vector3.Zero, Quaternion.Identity);
        (body.Position, body.Orientation) = (convex.Position, convex.Rotation);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        return new StandIn(body, shape);
    }

    private void WakeBodiesIn(in JBoundingBox region)
    {
        foreach (var collider in Near(region))
            if (collider.IsSimulated && collider.Geometry.Box.Touches(region))
                collider.Body!.Wake();
    }

    private List<Collider> Near(in JBoundingBox region)
    {
        nearby.Clear();
        index.Solids.Find(region, nearby);
        return nearby;
    }

    private sealed record StandIn(SolverBody Body, SolverShape? Shape)
    {
        public HashSet<int> Facets { get; } = [];
    }
}
