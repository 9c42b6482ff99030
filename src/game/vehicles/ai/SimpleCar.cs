namespace Kestrun;

/// <summary>The body of an AI car: it turns its brain's throttle and direction into torque and steering.</summary>
public sealed partial class SimpleCar : Reusable, IChecked
{
    private const float MostRoll = 45;

    /// <summary>Metres a second, from which the motor gives no more.</summary>
    public float maxAllowedSpeed = 15;

    /// <summary>The eye that the brain sees from and enemies aim at. In play it is a root of its own.</summary>
    public Transform? lookFrom;

    /// <summary>Where on the car the eye is kept.</summary>
    public Transform? lookPosition;

    /// <summary>The figure at the wheel, which is gone once the crew has bailed out.</summary>
    public SceneObject? driver;

    public Transform wheelFR = null!;
    public Transform wheelFL = null!;
    public Transform wheelBR = null!;
    public Transform wheelBL = null!;

    public float suspensionDistance = 0.2f;
    public float springs = 1000;
    public float dampers = 200;
    public float forwardFriction = 1;
    public float sidewaysFriction = 1;
    public float wheelRadius = 0.25f;

    /// <summary>Of each wheel, at full throttle.</summary>
    public float torque = 400;

    /// <summary>Of each wheel, without throttle.</summary>
    public float brakeTorque = 80;

    public float wheelWeight = 2;

    /// <summary>Added to the centre of mass.</summary>
    public Vector3 shiftCenter = new(0, -1, 0);

    public float maxSteerAngle = 10;

    /// <summary>Seconds.</summary>
    public float steerSmooth = 0.09f;

    /// <summary>Seconds for which the driving direction is held when the goal is abeam; twice that after a crash.</summary>
    public float perpAngleInterval = 1;

    public float idleRPM = 10;
    public float pitchMult = 0.1f;

    /// <summary>The crew has bailed out, and the car only rolls.</summary>
    [Transient]
    public bool busy;

    private RigidBody rb = null!;
    private VehicleAI ai = null!;

    public IEnumerable<string> FindFaults()
    {
        if (!Has<RigidBody>() || !Has<VehicleAI>())
            yield return "An AI car needs a RigidBody and a VehicleAI.";
        if (wheelFR is null || wheelFL is null || wheelBR is null || wheelBL is null)
            yield return "An AI car needs all four wheels.";
    }

    /// <summary>The crew has bailed out.</summary>
    public void Disable()
    {
        busy = true;
        au?.Stop();
        driver?.IsActive = false;
    }

    /// <summary>The car is destroyed. It may come back from the pool, so it keeps its eye.</summary>
    public void Detonate() => CloseEye();

    // A car that is handed out afresh has a crew again.
    protected override void OnUseBegan()
    {
        (busy, collided) = (false, false);
        driver?.IsActive = true;
    }

    protected override void OnCreated()
    {
        rb = Get<RigidBody>()!;
        ai = Get<VehicleAI>()!;
        au = Get<AudioSource>();
        runsOverEnemies = Has<CarCollisions>();
        enemyLayer = Layers.IndexOf(LayerNames.Enemy);

        MarkObstacleHeight();
        BuildWheels();
        rb.CenterOfMass += shiftCenter;
        IgnoreOwnParts();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!lookFrom.Exists())
            return;

        lookFrom.SetParent(null);
        PlaceEye();
        lookFrom.Object.IsActive = true;
    }

    protected override void OnDisabled() => CloseEye();

    protected override void OnDestroyed() => lookFrom.IfExists()?.Object.Destroy();

    protected override void OnFrame()
    {
        rb.IsKinematic = GameStatus.isLoaded || GameStatus.fade;
        if (!rb.IsKinematic)
            PlaceEye();
    }

    protected override void OnPhysicsStep()
    {
        ChooseCourse(ai.direction, ai.speed);
        float throttle = inFront ? ai.speed : -ai.speed;
        DriveWheels(throttle);
        SoundEngine(throttle);
        RemoveRoll();
    }

    private void PlaceEye()
    {
        if (lookFrom.Exists() && lookPosition.Exists())
            lookFrom.Position = lookPosition.Position;
    }

    private void CloseEye() => lookFrom.IfExists()?.Object.IsActive = false;

    private void IgnoreOwnParts()
    {
        if (Get<Collider>() is not { Enabled: true } hull)
            return;

        foreach (var part in GetAllBelow<Collider>())
        {
            if (part != hull && part.Enabled)
                Physics.IgnorePair(hull, part);
        }
    }

    // Angles read from 0 to 360, so the least roll the other way is removed too.
    private void RemoveRoll()
    {
        var angles = Transform.Angles;
        if (angles.Z > MostRoll)
            rb.Rotation = Quaternion.FromAngles(angles with { Z = 0 });
    }
}
