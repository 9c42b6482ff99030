namespace Kestrun.Platform;

// A kinematic body ignores all of these.
public sealed partial class RigidBody
{
    // What the next step is to add, as impulses.
    private Vector3 push;
    private Vector3 twist;

    /// <summary>Newtons, acting throughout the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (Takes(force, "the force"))
            push += force * Clock.PhysicsStep;
    }

    public void AddForceAt(Vector3 force, Vector3 point)
    {
        if (!Finite.Accept(point, this, "the point of a force") || !Takes(force, "the force"))
            return;

        AddForce(force);
        AddTorque(Vector3.Cross(point - WorldCentre, force));
    }

    /// <summary>Newton metres about the world's axes, acting throughout the next physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Takes(torque, "the torque"))
            twist += torque * Clock.PhysicsStep;
    }

    /// <summary>Newton seconds; changes the velocity at once.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Takes(impulse, "the impulse"))
            velocity += impulse / Mass;
    }

    public void AddImpulseAt(Vector3 impulse, Vector3 point)
    {
        if (!Finite.Accept(point, this, "the point of an impulse") || !Takes(impulse, "the impulse"))
            return;

        AddImpulse(impulse);
        twist += Vector3.Cross(point - WorldCentre, impulse);
    }

    /// <summary>A force for one step, away from a centre, that falls linearly to nothing at the radius.</summary>
    /// <param name="force">Newtons at the centre.</param>
    /// <param name="centre">Where the explosion is.</param>
    /// <param name="radius">Measured to the nearest point of the box around the body.</param>
    /// <param name="lift">The push comes as if from so many metres lower, which throws things up.</param>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float lift = 0)
    {
        Vector3 nearest = SolidBounds().ClosestPoint(centre);
        float share = radius > 0 ? Scalar.Clamp01(1 - Vector3.Distance(nearest, centre) / radius) : 1;
        var away = (WorldCentre - centre + Vector3.Up * lift).Normalized;
        AddForceAt((away.IsNearZero ? Vector3.Up : away) * force * share, nearest);
    }

    private bool Takes(Vector3 amount, string what)
    {
        if (!Finite.Accept(amount, this, what) || IsKinematic)
            return false;

        wakeRequested |= amount != Vector3.Zero;
        return true;
    }

    private void ClearForces() => (push, twist) = (default, default);

    private void ApplyForces(float seconds)
    {
        velocity += push / Mass + (UsesGravity ? Physics.Gravity * seconds : default);
        angularVelocity += Spin(twist);
        ClearForces();

        float angularDrag = Joints.Count > 0 ? MathF.Max(AngularDrag, JointDrag) : AngularDrag;
        velocity *= Scalar.Clamp01(1 - Drag * seconds);
        angularVelocity = (angularVelocity * Scalar.Clamp01(1 - angularDrag * seconds)).LimitedTo(MaxAngularSpeed);
    }
}
