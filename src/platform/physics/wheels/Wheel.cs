namespace Kestrun.Platform;

/// <summary>
/// A sprung wheel that carries the rigid body above it. It hangs from its object by up to its travel, and by half of that
/// under a standing car whatever the spring. Torques and steering persist until they are written again.
/// </summary>
public sealed class Wheel : Component
{
    private const float RpmPerRadianASecond = 60 / MathF.Tau;

    private RigidBody? body;

    [Setting]
    public float Radius { get; set; } = 0.4f;

    /// <summary>Kilograms. A heavy wheel is slow to spin up and to stop; it adds no weight to the body.</summary>
    [Setting]
    public float Mass { get; set; } = 20;

    /// <summary>Metres.</summary>
    [Setting]
    public float Travel { get; set; } = 0.2f;

    /// <summary>Newtons a metre.</summary>
    [Setting]
    public float Spring { get; set; } = 25000;

    /// <summary>Newton seconds a metre.</summary>
    [Setting]
    public float Damper { get; set; } = 1500;

    public TyreFriction ForwardFriction { get; set; } = TyreFriction.Forward;

    public TyreFriction SidewaysFriction { get; set; } = TyreFriction.Sideways;

    /// <summary>Newton metres; positive drives toward the body's +z.</summary>
    public float MotorTorque
    {
        get;
        set => field = Finite.Accept(value, this, "the motor torque") ? value : field;
    }

    /// <summary>Newton metres.</summary>
    public float BrakeTorque
    {
        get;
        set
        {
            if (!Finite.Accept(value, this, "the brake torque"))
                return;

            if (value < field)
                body?.Wake();
            field = MathF.Max(0, value);
        }
    }

    /// <summary>Degrees; positive turns right.</summary>
    public float SteerAngle
    {
        get;
        set => field = Finite.Accept(value, this, "the steer angle") ? value : field;
    }

    /// <summary>Turns a minute; positive when rolling forward.</summary>
    public float Rpm => body is { IsKinematic: false, IsAsleep: false } ? Spin * RpmPerRadianASecond : 0;

    /// <summary>The ground as of the last physics step; none in the air.</summary>
    public WheelHit? GroundHit { get; internal set; }

    public bool IsGrounded => GroundHit is not null;

    /// <summary>Radians a second.</summary>
    internal float Spin { get; set; }

    /// <summary>It rolls over scenery and other cars, and not over people or loose things.</summary>
    internal bool CanRollOn(Collider ground) =>
        ground.Blocks
        && ground.Body != body
        && ground.Character is null
        && (!ground.IsSimulated || ground.Body!.Mass * 2 > body!.Mass)
        && World.Get<PhysicsWorld>().LayersMeet(body!.Object, ground.Object);

    // By the start of a step the wheel has been put under its car, even if it was made first.
    protected internal override void OnPhysicsStep()
    {
        if (body is null && (body = RigidBody.AtOrAbove(Transform)) is not null)
            (body.Chassis ??= new Chassis(body)).Add(this);
        if (MotorTorque != 0)
            body?.Wake();
    }

    protected internal override void OnDisabled()
    {
        body?.Chassis?.Remove(this);
        (body, GroundHit, Spin) = (null, null, 0);
    }
}
