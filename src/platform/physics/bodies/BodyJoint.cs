using Jitter2.Dynamics.Constraints;

namespace Kestrun.Platform;

/// <summary>
/// Hangs its object's rigid body on another. Its limits count from the pose in which the two were created,
/// whatever pose they are put into afterwards. The two do not collide with each other.
/// </summary>
public abstract class BodyJoint : Component
{
    private readonly List<Constraint> constraints = [];
    private (Vector3 Position, Quaternion Rotation) rest;

    private protected BodyJoint() { }

    /// <summary>Left out, it is the nearest rigid body above its object, or else the world.</summary>
    [Setting]
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot, in its object's space.</summary>
    [Setting]
    public Vector3 Anchor { get; set; }

    internal RigidBody? Body { get; private set; }

    internal RigidBody? Holder { get; private set; }

    /// <summary>Makes sure that the solver has the joint, if both of its ends are there.</summary>
    internal void Connect(SolverWorld solver)
    {
        if (
            Body is not { IsRunning: true }
            || Holder is { IsRunning: false }
            || (Body.IsKinematic && Holder is not { IsKinematic: false })
        )
            return;

        Body.FollowAsAnchor();
        Holder?.FollowAsAnchor();
        if (constraints.Count > 0)
            return;

        // The solver takes the present pose for the pose of rest, so the body stands there while the joint is made.
        var twin = Body.Solver;
        var present = (twin.Position, twin.Orientation);
        var centre = Body.Rotation.Inverted * ((Vector3)twin.Position - Body.Position);
        var (origin, frame) = (Holder?.Position ?? default, Holder?.Rotation ?? Quaternion.Identity);
        var (position, rotation) = (origin + frame * rest.Position, frame * rest.Rotation);
        (twin.Position, twin.Orientation) = (position + rotation * centre, rotation);

        Add<BallSocket>(solver).Initialize(position + rotation * (Anchor * Transform.Scale));
        LimitTurning(solver, rotation, centre - Anchor * Transform.Scale);
        (twin.Position, twin.Orientation) = present;
    }

    internal void Disconnect()
    {
        foreach (var constraint in constraints)
            constraint.Body1.World.Remove(constraint);
        constraints.Clear();
    }

    protected internal override void OnCreated()
    {
        Body = Get<RigidBody>();
        Holder = ConnectedBody ?? Transform.Parent?.GetAbove<RigidBody>();
        var (origin, frame) = (
            Holder?.Transform.Position ?? default,
            Holder?.Transform.Rotation ?? Quaternion.Identity
        );
        rest = (frame.Inverted * (Transform.Position - origin), frame.Inverted * Transform.Rotation);
        if (Body is null)
            Log.Error("A joint needs a rigid body on its object.", this);
    }

    protected internal override void OnEnabled()
    {
        World.Get<PhysicsWorld>().Simulation.Joints.Add(this);
        foreach (var end in (ReadOnlySpan<RigidBody?>)[Body, Holder])
        {
            end?.Joints.Add(this);
            end?.MarkReshaped();
        }
    }

    protected internal override void OnDisabled()
    {
        Disconnect();
        World.Get<PhysicsWorld>().Simulation.Joints.Remove(this);
        foreach (var end in (ReadOnlySpan<RigidBody?>)[Body, Holder])
        {
            end?.Joints.Remove(this);
            end?.MarkReshaped();
        }
    }

    /// <summary>Adds the angular constraints, given the body's world rotation at rest and the local way from the pivot to its middle.</summary>
    private protected abstract void LimitTurning(SolverWorld solver, Quaternion rotation, Vector3 limb);

    private protected T Add<T>(SolverWorld solver)
        where T : Constraint, new()
    {
        var constraint = solver.CreateConstraint<T>(Holder?.Solver ?? solver.NullBody, Body!.Solver);
        constraints.Add(constraint);
        return constraint;
    }
}
