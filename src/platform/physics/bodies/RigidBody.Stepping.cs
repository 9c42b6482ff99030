using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

// The body keeps its own state and hands it to the solver for each step, so the game may write it at any time.
public sealed partial class RigidBody
{
    /// <summary>The least angular drag of a jointed body, standing for the friction in its joints.</summary>
    private const float JointDrag = 3;

    private const float SurroundingsMargin = 0.2f;

    private static readonly (float Angular, float Linear) RestingSpeeds = (0.15f, 0.08f);
    private static readonly (float Angular, float Linear) JointedRestingSpeeds = (0.6f, 0.2f);

    private SolverBody? solver;
    private bool wakeRequested;

    /// <summary>Its twin in the solver. A kinematic body has one only for joints to hang on.</summary>
    internal SolverBody Solver => solver ??= CreateSolver();

    /// <summary>The joints at either end of which it is.</summary>
    internal List<BodyJoint> Joints { get; } = [];

    internal Chassis? Chassis { get; set; }

    internal Vector3 VelocityBeforeStep { get; private set; }

    internal bool TookPartInStep { get; private set; }

    /// <summary>Jointed bodies overlap at the joint, as do two that hang on the same body, so they do not collide.</summary>
    internal static bool AreJointed(RigidBody? a, RigidBody? b)
    {
        if (a is null || b is null)
            return false;

        foreach (var own in a.Joints)
        foreach (var other in b.Joints)
            if (
                own == other
                || (own.Body == a && other.Body == b && own.Holder is not null && own.Holder == other.Holder)
            )
                return true;
        return false;
    }

    internal void ForgetContacts()
    {
        solver?.ClearContactCache();
        Wake();
    }

    internal void HandToSolver()
    {
        NoticeTeleport();
        if (isReshaped || (!IsAsleep && !ShapesFit()))
            Reshape();
        else if (wasTeleported)
            PlaceSolver();
        wasTeleported = false;
    }

    /// <summary>Moves a kinematic body's twin to where the transform has gone.</summary>
    internal void FollowAsAnchor()
    {
        if (!isSimulated && ((Vector3)Solver.Position != Position || (Quaternion)Solver.Orientation != Rotation))
            (Solver.Position, Solver.Orientation) = (Position, Rotation);
    }

    /// <summary>Applies this step's forces; false for a body that sleeps.</summary>
    internal bool Accelerate(float seconds)
    {
        VelocityBeforeStep = velocity;
        TookPartInStep = !IsAsleep;
        if (!TookPartInStep)
            return false;

        ApplyForces(seconds);
        Chassis?.Step(seconds);
        if (wakeRequested)
            Solver.SetActivationState(true);
        wakeRequested = false;

        // Written past the solver's setters, which would keep the body awake for ever.
        var allowed = Solver.AllowedMotion;
        Solver.Data.Velocity = velocity * Freedom(allowed, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ);
        Solver.Data.AngularVelocity =
            angularVelocity * Freedom(allowed, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
        Solver.EnableCcd = velocity.Length() * seconds > thinnest / 2;
        return true;
    }

    /// <summary>All that it could touch in this step.</summary>
    internal JBoundingBox Surroundings(float seconds)
    {
        var box = new JBoundingBox(Solver.Position, Solver.Position);
        foreach (var shape in Solver.Shapes)
            box = JBoundingBox.CreateMerged(box, ((SolverShape)shape).Collider.Geometry.Box);
        return box.Grown(SurroundingsMargin).Swept(velocity * seconds * 2);
    }

    internal void TakeFromSolver()
    {
        previous = pose;
        TookPartInStep |= Solver.IsActive;
        if (!TookPartInStep)
            return;

        Quaternion rotation = Solver.Orientation;
        pose = ((Vector3)Solver.Position - rotation * centre, rotation);
        if (!Solver.IsActive)
            (Solver.Data.Velocity, Solver.Data.AngularVelocity) = (JVector.Zero, JVector.Zero);
        (velocity, angularVelocity) = (Solver.Velocity, Solver.AngularVelocity);
        isShownAtRest = false;
    }

    /// <summary>The angular velocity that an angular impulse gives it.</summary>
    internal Vector3 Spin(Vector3 angularImpulse) => JVector.Transform(angularImpulse, Solver.Data.InverseInertiaWorld);

    /// <summary>Changes its motion inside a step, without waking it.</summary>
    internal void Nudge(Vector3 linear, Vector3 angular) =>
        (velocity, angularVelocity) = (velocity + linear, angularVelocity + angular);

    private static Vector3 Freedom(MotionAxes allowed, MotionAxes x, MotionAxes y, MotionAxes z) =>
        new((allowed & x) != 0 ? 1 : 0, (allowed & y) != 0 ? 1 : 0, (allowed & z) != 0 ? 1 : 0);

    private SolverBody CreateSolver()
    {
        var twin = simulation!.Solver.CreateRigidBody();
        (twin.Tag, twin.Damping) = (this, (0, 0));
        if (!isSimulated)
            twin.MotionType = MotionType.Static;
        return twin;
    }

    private void PlaceSolver() =>
        (Solver.Position, Solver.Orientation) = (pose.Position + pose.Rotation * centre, pose.Rotation);

    private void LeaveSolver()
    {
        foreach (var joint in Joints)
            joint.Disconnect();
        if (solver is not null)
            simulation!.Solver.Remove(solver);
        solver = null;
        MarkReshaped();
    }
}
