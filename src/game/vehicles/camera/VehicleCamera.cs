namespace Kestrun;

/// <summary>The one camera of all cars: it orbits the driven car or sits at one of its view points, and shows its dashboard.</summary>
public sealed partial class VehicleCamera : Component
{
    private const float WidestFOV = 90;
    private const float FixedViewFOVDamping = 5;

    /// <summary>The driven car.</summary>
    public Transform? target;

    /// <summary>The driven car's fixed view points.</summary>
    public List<Transform> cameraSwitchView = [];

    /// <summary>Steers under the alternative car controls.</summary>
    public Joystick? steerJoystick;

    /// <summary>The look pad.</summary>
    public Joystick? cameraJoystick;

    public float distance = 6;
    public float distanceMin = 4;
    public float distanceMax = 12;

    /// <summary>Of the orbit's pivot above the car.</summary>
    public float height = 2;

    /// <summary>The pitch at which the orbit view comes to rest.</summary>
    public float Angle = 5;

    public float yMinLimit = -30;
    public float yMaxLimit = 80;

    /// <summary>How far the head turns either way in a fixed view.</summary>
    public float xLimit = 160;

    public float scrollSpeed = 1;

    /// <summary>The share of the distance for each pixel pinched.</summary>
    public float pinchSpeed = 0.005f;

    public float smoothSpeed = 5;
    public float smoothFOVSpeed = 3;

    /// <summary>The speed that widens the orbit view by one degree.</summary>
    public float speedFOVMult = 2;

    public float fstFOV = 60;

    /// <summary>The image effects of the first-person views, by component name.</summary>
    public List<string> fstEffects = [];

    public float thdFOV = 60;
    public List<string> thdEffects = [];

    /// <summary>What pulls the orbiting camera in.</summary>
    public LayerMask lineOfSightMask;

    /// <summary>The gap that it keeps to what has pulled it in.</summary>
    public float closerRadius = 0.2f;

    public CarUIClass CarUI = new();

    /// <summary>0 is the orbit, and the fixed views count from 1. It is -1 for a moment while a saved view is restored.</summary>
    public int Switch;

    /// <summary>The view's yaw: in the world when orbiting, and otherwise from the view point's.</summary>
    [Transient]
    public float x;

    /// <summary>The view's pitch, counted as the yaw is.</summary>
    [Transient]
    public float y;

    [Transient]
    public RigidBody? myRigidbody;

    [Transient]
    public VehicleControl? carScript;

    private Camera carCamera = null!;

    /// <summary>The field of view of a standing car.</summary>
    private float currentFOV;

    /// <summary>People whom the lens is within, as one who walks past behind the car.</summary>
    private readonly ClearView.Bystanders bystanders = new();

    /// <summary>Other cars, wrecks and turrets whose models the lens is within.</summary>
    private readonly ClearView.Machines machines = new();

    /// <summary>The car that the orbit's lens is within, which is left out of the picture until the lens leaves it.</summary>
    private SceneObject? hiddenCar;

    private readonly List<Collider> nearCar = [];

    /// <summary>The middle of the driven car's body, in its own space: what the orbit follows in the picture.</summary>
    private Vector3 carMiddle;

    private bool IsOrbiting => Switch <= 0;

    /// <summary>The layer of cars, wrecks and turrets, whose models can reach beyond their colliders.</summary>
    private static LayerMask MachineLayers => Layers.Mask(LayerNames.Mech);

    /// <summary>Makes a car the one that is watched and controlled.</summary>
    public void Follow(VehicleControl car)
    {
        target = car.Transform;
        carScript = car;
        myRigidbody = car.myRigidbody;
        cameraSwitchView = car.carSetting.cameraSwitchView;
        carMiddle = car.Transform.ToLocalPoint(BodyBox(car.Object).Center);
    }

    /// <summary>The box round the solid colliders of the car's own body, or its place when it has none.</summary>
    private static Bounds BodyBox(SceneObject car)
    {
        Bounds? box = null;
        foreach (var collider in car.GetAll<Collider>())
            if (!collider.IsTrigger)
                box = box is { } before ? before.Including(collider.Bounds) : collider.Bounds;
        return box ?? Bounds.Around(car.Transform.Position, default);
    }

    public void ShowCarUI()
    {
        if (carScript.Exists())
            CarUI.Show(carScript);
    }

    protected override void OnCreated()
    {
        carCamera = Get<Camera>()!;
        currentFOV = carCamera.FieldOfView;
        cameraJoystick?.collectTouches = true;
    }

    protected override void OnEnabled()
    {
        currentDistance = LevelStatus.player.IfExists()?.tpsCam.IfExists()?.currentDistance ?? distance;
        (x, y) = (Transform.Angles.Y, Transform.Angles.X);
        if (IsGyroOn)
            AttachGyro(true);
    }

    protected override void OnDisabled()
    {
        HearFromInside(false);
        bystanders.BringBack();
        machines.BringBack();
        HideCar(null);
    }

    protected override void OnFrame()
    {
        if (Clock.IsStopped || !target.Exists() || !carScript.Exists())
            return;

        restTime = Scalar.Approach(restTime, 0, Clock.FrameTime);
        ShowCarUI();
        WidenWithSpeed(carScript.speed);

        var look = Look(target);
        if (IsOrbiting)
            Orbit(target, look);
        else
            SitAt(cameraSwitchView[Switch - 1], look);

        HearFromInside(Switch != 0);
        if (Transform == LevelStatus.currCamera)
        {
            var lens = ClearView.LensRadius(carCamera);
            bystanders.Update(Transform.Position, lens, LevelStatus.player.IfExists()?.Transform.Root);
            if (IsOrbiting)
                machines.Update(Transform.Position, lens, lineOfSightMask & MachineLayers, target.Root);
            else
                machines.BringBack();
            HideCar(IsOrbiting && IsWithinCar(target, lens) ? target.Object : null);
        }
        else
        {
            bystanders.BringBack();
            machines.BringBack();
            HideCar(null);
        }
    }

    /// <summary>
    /// Whether the lens is within the car's body, as where a wall beside the car has pulled the orbit in to it, or cuts what
    /// it carries without a collider, as a turret's barrel. The fixed views sit in the car by design, and what they see of
    /// it is modelled to be seen from within.
    /// </summary>
    private bool IsWithinCar(Transform car, float lens)
    {
        foreach (
            var collider in Physics.CollidersInSphere(
                Transform.Position,
                lens + ClearView.BodyBerth,
                hitTriggers: false,
                into: nearCar
            )
        )
            if (collider.Transform.Root == car.Root)
            {
                nearCar.Clear();
                return true;
            }
        nearCar.Clear();
        return ClearView.IsNearModel(Transform.Position, lens, car.Object);
    }

    /// <summary>Leaves that car out of the picture, its shadow kept, and brings back the one left out before.</summary>
    private void HideCar(SceneObject? car)
    {
        if (car == hiddenCar)
            return;
        if (hiddenCar.Exists())
            ClearView.Hide(hiddenCar, false);
        if (car is not null)
            ClearView.Hide(car, true);
        hiddenCar = car;
    }

    private static void HearFromInside(bool isInside)
    {
        if (LevelStatus.skySystem.IfExists()?.soundsScript.IfExists() is not { } ambience || ambience.inCar == isInside)
            return;

        ambience.inCar = isInside;
        ambience.SetInHouseEffect();
    }

    private void WidenWithSpeed(float speed)
    {
        float widest =
            fstFOV > WidestFOV ? fstFOV
            : thdFOV > WidestFOV ? thdFOV
            : WidestFOV;
        float widening = speed / (IsOrbiting ? speedFOVMult : FixedViewFOVDamping * speedFOVMult);
        float goal = Scalar.Clamp(currentFOV + widening, currentFOV, widest);
        carCamera.FieldOfView = Scalar.MixAngle(carCamera.FieldOfView, goal, Clock.FrameTime * smoothFOVSpeed);
    }

    private void SitAt(Transform viewPoint, Quaternion look)
    {
        var rotation = viewPoint.Rotation * look;
        if (!IsGyroOn && !IsLookedAround)
            rotation = Quaternion.Mix(Transform.Rotation, rotation, FollowShare);
        Transform.SetPose(viewPoint.Position, rotation);
        carCamera.Focus = viewPoint.Position;
    }
}
