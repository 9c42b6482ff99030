/*
 * Keeps the solver twin's shapes, mass and freedoms in line with the body's colliders and
 * settings. Changes only raise a flag through MarkReshaped; HandToSolver then calls Reshape before
 * the step, as it also does when ShapesFit fails for a body that is awake. The twin's position is
 * the centre of mass, not the transform's origin, so shapes are placed relative to that centre.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

public sealed partial class RigidBody
{
    // Thin limbs spin too readily for a chain of joints to settle, so they get at least this inertia for each kilogram.
    private const float LeastJointedInertia = 0.03f;
    /// <summary>
    /// Added to the diagonal, so that even a solid without extent leaves an inertia above zero.
    /// </summary>
    private const float LeastInertia = 1e-4f;

    private readonly List<Collider> colliders = [];
    private readonly List<ConvexGeometry> solids = [];
    /// <summary>
    /// Starts out true, so the first hand-over builds the shapes.
    /// </summary>
    private bool isReshaped = true;
    private Vector3 centre;
    /// <summary>
    /// The smallest half extent among the solids. At 0.1, Accelerate turns on continuous detection
    /// once a step covers more than 0.05 metres.
    /// </summary>
    private float thinnest;

    internal void Attach(Collider collider)
    {
        colliders.Add(collider);
        MarkReshaped();
    }

    internal void Detach(Collider collider)
    {
        if (colliders.Remove(collider))
            MarkReshaped();
    }

    internal void MarkReshaped() => (isReshaped, wakeRequested) = (true, true);

    /// <summary>
    /// Turns frozen axes into allowed ones: PositionY with RotationX leaves LinearX, LinearZ,
    /// AngularY and AngularZ.
    /// </summary>
    private static MotionAxes AllowedBy(BodyConstraints constraints)
    {
        MotionAxes Unless(BodyConstraints frozen, MotionAxes axis) =>
            (constraints & frozen) == 0 ? axis : MotionAxes.None;
        return Unless(BodyConstraints.PositionX, MotionAxes.LinearX)
            | Unless(BodyConstraints.PositionY, MotionAxes.LinearY)
            | Unless(BodyConstraints.PositionZ, MotionAxes.LinearZ)
            | Unless(BodyConstraints.RotationX, MotionAxes.AngularX)
            | Unless(BodyConstraints.RotationY, MotionAxes.AngularY)
            | Unless(BodyConstraints.RotationZ, MotionAxes.AngularZ);
    }

    /// <summary>Searches the hierarchy, since in a creation step the colliders may not have been enabled yet.</summary>
    private MassShape MeasureMass()
    {
        using var found = ListPool<Collider>.Rent();
        CollectBelow(found.Items);
        solids.Clear();
        // The test of the owner leaves out colliders that belong to another rigid body further
        // down.
        foreach (var collider in found.Items)
            if (
                collider is { Enabled: true, IsTrigger: false }
                && collider.Body == this
                && collider.CurrentGeometry() is ConvexGeometry solid
            )
                solids.Add(solid);
        return MassShape.Of(solids, Transform.Position, Transform.Rotation);
    }

    private Bounds SolidBounds()
    {
        // Starts as a point at the centre of mass, so a body without solids still has a place to
        // measure from.
        var bounds = new Bounds(WorldCentre, WorldCentre);
        foreach (var collider in colliders)
            if (!collider.IsTrigger)
                bounds = bounds.Including(collider.Bounds);
        return bounds;
    }

    private bool ShapesFit()
    {
        var middle = pose.Position + pose.Rotation * centre;
        foreach (var shape in Solver.Shapes)
            if (!((SolverShape)shape).Fits(middle, pose.Rotation))
                return false;
        return true;
    }

    private void Reshape()
    {
        // The centre has to be known before the twin is placed and the offsets are taken, as both
        // count from it.
        var mass = MeasureMass();
        centre = chosenCentre ?? mass.Centre;
        Solver.ClearShapes(MassInertiaUpdateMode.Preserve);
        PlaceSolver();
        thinnest = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.CurrentGeometry() is not ConvexGeometry solid)
                continue;

            // From world space into the body's, then from the centre: unrotated, a solid 1 metre
            // above the origin with the centre at 0.25 gets an offset of 0.75.
            var offset = pose.Rotation.Inverted * (solid.Position - pose.Position) - centre;
            Solver.AddShape(
                new SolverShape(collider, solid, offset, pose.Rotation.Inverted * solid.Rotation),
                MassInertiaUpdateMode.Preserve
            );
            thinnest = MathF.Min(thinnest, MathF.Min(solid.HalfSize.X, MathF.Min(solid.HalfSize.Y, solid.HalfSize.Z)));
        }

        // This is for one kilogram, hence the multiplication by Mass below. The shapes were added
        // without touching the mass, so this call alone sets it.
        var inertia =
            mass.Inertia + JSymmetricMatrix.Identity * (Joints.Count > 0 ? LeastJointedInertia : LeastInertia);
        Solver.SetMassInertia(inertia * Mass, Mass);
        Solver.AllowedMotion = AllowedBy(Constraints);
        Solver.Friction = MathF.Max(0, Friction);
        Solver.Restitution = Scalar.Clamp01(Bounciness);
        Solver.DeactivationThreshold = Joints.Count > 0 ? JointedRestingSpeeds : RestingSpeeds;
        // Constraints were made against the old centre. Once they are dropped, the next Connect
        // makes them anew from the joint's pose of rest.
        foreach (var joint in Joints)
            joint.Disconnect();
        isReshaped = false;
    }
}
