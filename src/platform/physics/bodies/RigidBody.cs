namespace Kestrun.Platform;

/// <summary>
/// Lets the physics move its object, with the solid colliders on and below it as one piece. Writing the transform
/// teleports it and keeps its velocity. A fast body does not pass through things.
/// </summary>
public sealed partial class RigidBody : Component
{
    private const float LeastMass = 1e-3f;

    private Simulation? simulation;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3? chosenCentre;
    private bool isSimulated;

    /// <summary>Kilograms.</summary>
    [Setting]
    public float Mass
    {
        get;
        set
        {
            if (Finite.Accept(value, this, "the mass"))
                Change(ref field, MathF.Max(value, LeastMass));
        }
    } = 1;

    /// <summary>A kinematic body follows its transform and is moved by nothing else. Becoming kinematic stops it.</summary>
    [Setting]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Rejoin();
        }
    }

    [Setting]
    public bool UsesGravity
    {
        get;
        set
        {
            wakeRequested |= field != value;
            field = value;
        }
    } = true;

    /// <summary>The share of its velocity that it loses in a second.</summary>
    [Setting]
    public float Drag { get; set; }

    [Setting]
    public float AngularDrag { get; set; } = 0.05f;

    [Setting]
    public BodyConstraints Constraints
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Between two bodies the greater friction holds; scenery has none of its own.</summary>
    [Setting]
    public float Friction
    {
        get;
        set => Change(ref field, value);
    } = 0.6f;

    /// <summary>The share of its speed with which it rebounds, 0 to 1.</summary>
    [Setting]
    public float Bounciness
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Radians a second.</summary>
    [Setting]
    public float MaxAngularSpeed { get; set; } = 7;

    /// <summary>How fast, in metres a second, it may be pushed out of what it overlaps. At 0 it is only eased out.</summary>
    [Setting]
    public float MaxDepenetrationSpeed { get; set; } = 10;

    /// <summary>In metres along its object's axes, unscaled. Until it is written it is the middle of the solid colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => chosenCentre ?? MeasureMass().Centre;
        set
        {
            if (Finite.Accept(value, this, "the centre of mass"))
                Change(ref chosenCentre, value);
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set => SetMotion(ref velocity, value, "the velocity");
    }

    /// <summary>Radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => SetMotion(ref angularVelocity, value, "the angular velocity");
    }

    /// <summary>It has come to rest, and costs nothing until something disturbs it.</summary>
    public bool IsAsleep => !wakeRequested && solver is not { IsActive: true };

    /// <summary>How many ancestors its object had when it began to be simulated.</summary>
    internal int Depth { get; private set; }

    public Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - WorldCentre);

    internal static RigidBody? AtOrAbove(Transform? transform) =>
        transform is null ? null
        : transform.Get<RigidBody>() is { Enabled: true, IsDying: false } body ? body
        : AtOrAbove(transform.Parent);

    internal void Wake() => wakeRequested = true;

    protected internal override void OnEnabled()
    {
        simulation = World.Get<PhysicsWorld>().Simulation;
        Rejoin();
    }

    protected internal override void OnDisabled()
    {
        Rejoin();
        LeaveSolver();
    }

    private void Rejoin()
    {
        if (isSimulated)
        {
            simulation!.Remove(this);
            (velocity, angularVelocity) = (default, default);
            ClearForces();
        }

        isSimulated = IsRunning && !IsKinematic;
        TookPartInStep = false;
        LeaveSolver();
        if (isSimulated)
        {
            Depth = 0;
            for (var above = Transform.Parent; above is not null; above = above.Parent)
                Depth++;
            simulation!.Add(this);
            AdoptPose();
        }

        Collider.ForgetOwnersBelow(Transform);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        MarkReshaped();
    }

    private void SetMotion(ref Vector3 motion, Vector3 value, string what)
    {
        if (motion != value && Finite.Accept(value, this, what))
            (motion, wakeRequested) = (value, true);
    }
}
