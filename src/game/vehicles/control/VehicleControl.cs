namespace Kestrun;

/// <summary>The engine, gearbox, brakes and steering of a car that the player can drive. It sits beside the car's rigid body.</summary>
public sealed partial class VehicleControl : Component, IChecked
{
    /// <summary>What one metre a second is in <see cref="speed"/>.</summary>
    public const float SpeedPerMetreASecond = 2.7f;

    /// <summary>The boost reservoir when it is full.</summary>
    public const float FullBoost = 100;

    private const float DrowningTime = 600;
    private const float DrowningDamage = 10000;
    private const float StandingSpeed = 0.01f;

    // Below this the car counts as stopped for its lights, its gearbox and its tyres.
    private const float CreepSpeed = 1;

    public CarWheels carWheels = new();
    public CarLights carLights = new();
    public CarSounds carSounds = new();
    public CarParticles carParticles = new();
    public CarSetting carSetting = new();

    /// <summary>Somebody drives.</summary>
    public bool activeControl;

    /// <summary>The car is finished: it cannot be entered and ignores input.</summary>
    public bool used;

    /// <summary>Metres a second times <see cref="SpeedPerMetreASecond"/>, whichever way the car moves.</summary>
    [Transient]
    public float speed;

    /// <summary>Sounds from 1 up, and stops at 0.</summary>
    [Transient]
    public int horn;

    [Transient]
    public RigidBody myRigidbody = null!;

    [Transient]
    public GoVehicle? goVehicle;

    [Transient]
    public WaterInteractions? waterScript;

    private NavigationCut? cut;
    private float originalSpeed;

    /// <summary>What the water lets the car go, either way; infinite on dry land.</summary>
    private float waterSpeed = float.PositiveInfinity;
    private float activeTime;

    /// <summary>A car without an entry never runs dry.</summary>
    public bool HasFuel => !goVehicle.Exists() || goVehicle.fuelAmount > 0;

    public bool IsWet => waterScript.Exists() && (waterScript.inWater || waterScript.underWater);

    private static bool IsWorldHeld => GameStatus.isLoaded || GameStatus.fade || LevelStatus.introIsPlaying;

    public IEnumerable<string> FindFaults()
    {
        if (!Has<RigidBody>())
            yield return "A car needs a RigidBody.";
        if (
            carWheels.wheels
            is not { frontRight: not null, frontLeft: not null, backRight: not null, backLeft: not null }
        )
            yield return "A car needs all four wheels.";
        if (carSetting.gears.Count < 2)
            yield return "A car needs a reverse gear and a forward one.";
    }

    protected override void OnCreated()
    {
        myRigidbody = Get<RigidBody>()!;
        goVehicle = GetBelow<GoVehicle>();
        waterScript = GetBelow<WaterInteractions>();
        cut = GetBelow<NavigationCut>();
        cut?.Enabled = false;

        myRigidbody.CenterOfMass = carSetting.shiftCentre;
        if (carSetting.automaticGear)
            NeutralGear = false;
        BuildWheels();

        steerCurAngle = carSetting.carSteer?.LocalAngles ?? Vector3.Zero;
        originalSpeed = carSetting.LimitForwardSpeed;
        origFrontlights = carLights.frontLights is [var first, ..] ? first.Intensity : 0;
        activeTime = Clock.Time;
    }

    protected override void OnEnabled()
    {
        foreach (var wheel in wheels)
            wheel.collider.BrakeTorque = wheel.collider.MotorTorque = 0;
    }

    protected override void OnFrame()
    {
        if (Clock.IsStopped)
            return;

        ReadGearKeys();
        AnswerWater();
        AdaptFrontLights();
        SoundHorn();
        cut?.Enabled = speed < StandingSpeed;
    }

    protected override void OnPhysicsStep()
    {
        myRigidbody.IsKinematic = IsWorldHeld;
        MeasureSpeed();
        ReadInput();
        TurnSteeringWheel();
        ShiftAutomatically();
        SwapPedalsInReverse();
        LightTail();
        RunEngine(StepWheels());
        MixEngineSound();
    }

    private void AnswerWater()
    {
        if (!waterScript.Exists())
            return;

        // A submerged car is in the water too, so the deeper state is asked first.
        waterSpeed =
            waterScript.underWater ? carSetting.LimitUnderWaterSpeed
            : waterScript.inWater ? carSetting.LimitInWaterSpeed
            : float.PositiveInfinity;
        carSetting.LimitForwardSpeed = float.IsFinite(waterSpeed) ? waterSpeed : originalSpeed;

        if (activeControl)
            activeTime = Clock.Time;
        else if (waterScript.underWater && Clock.Time > activeTime + DrowningTime)
            Object.Send(
                Messages.ApplyDamage,
                new DamageInfo(DrowningDamage, Vector3.Zero, DamageType.Fall, false, null)
            );
    }
}
