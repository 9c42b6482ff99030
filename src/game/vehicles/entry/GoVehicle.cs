namespace Kestrun;

/// <summary>A car's door, seats and tank: it lets the player in and out. It sits on a child of the car.</summary>
public sealed partial class GoVehicle : Component
{
    /// <summary>The speed above which the player cannot get out.</summary>
    private const float GetOutSpeed = 6;

    private const float LockSoundDistance = 5;

    public AudioClip? lockedSound;
    public AudioClip? unlockedSound;

    /// <summary>The inventory slot of the car's key; below 0 it needs none.</summary>
    public int keyInventoryIndex = -1;

    /// <summary>The inventory slot of the fuel can.</summary>
    public int fuelInventoryIndex;

    /// <summary>The share of the tank that is full.</summary>
    public float fuelAmount = 1;

    /// <summary>Litres.</summary>
    public float maxFuelCapacity = 50;

    public float fuelSpeedMult = 1;

    /// <summary>The marker that is tapped or actioned: a collider and a renderer.</summary>
    public SceneObject? touchObject;

    public Material? getInMaterial;
    public Material? getOutMaterial;

    /// <summary>Seconds between looks at whether the marker should show.</summary>
    public float updateInterval = 1;

    /// <summary>The marker shows within this distance of the player.</summary>
    public float activeDistance = 10;

    /// <summary>The walk to the car ends this far from its middle.</summary>
    public float playerHideDistance = 3;

    /// <summary>What the marker's rays meet, and what blocks a way out.</summary>
    public LayerMask touchLayerMask = 1;

    public AudioClip? playerHideSound;
    public AudioClip? playerUnhideSound;
    public AudioClip? startEngineSound;
    public AudioClip? falseStartSound;
    public AudioClip? startAlarmSound;
    public AudioClip? stopEngineSound;

    /// <summary>Holds the radio player and its low-pass filter.</summary>
    public SceneObject? radioObject;

    /// <summary>The driver's seat; without one, the car's origin.</summary>
    public Transform? playerPosition;

    /// <summary>Where the driver gets out, the best first.</summary>
    public List<Transform> getOutPositions = [];

    public List<Transform> passengerPositions = [];
    public List<Transform> passengerGetOutPos = [];

    [Transient]
    public VehicleControl carScript = null!;

    /// <summary>Somebody is getting in or out.</summary>
    [Transient]
    public bool busy;

    private Renderer? render;
    private SentryGun? sentryGun;

    /// <summary>Where the player's model stood under the player's root.</summary>
    private Vector3 playerObjectPos;

    private static Player Driver => LevelStatus.player;

    private Transform Car => carScript.Transform;

    private bool HoldsPlayer => LevelStatus.vehicle && LevelStatus.instance.currVehicle == Car;

    protected override void OnCreated()
    {
        carScript = Transform.Root.Get<VehicleControl>()!;
        sentryGun = Transform.Root.Get<SentryGun>();
        sentryGun?.Enabled = false;
        radioObject?.IsActive = false;
    }

    protected override void OnEnabled()
    {
        if (!touchObject.Exists())
            return;

        render = touchObject.Get<Renderer>();
        touchObject.IsActive = false;
        this.CallStaggered(CheckLOD, updateInterval);
    }

    protected override void OnDisabled() => CancelCalls();

    protected override void OnFrame()
    {
        if (!Driver.Exists())
            return;

        if (HoldsPlayer)
        {
            Driver.playerTransform.Position = Driver.Transform.Position + playerObjectPos;
            BurnFuel();
        }

        if (!busy && !Driver.tpsAnim.moved && Marker.IsUsed(touchObject, Physics.Unlimited, touchLayerMask))
            Toggle();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!busy && other.Has<Player>())
            Run(GetIn(false));
    }

    public void CheckLOD()
    {
        if (touchObject.Exists())
            touchObject.IsActive =
                !busy
                && Marker.IsNear(touchObject, activeDistance)
                && !(LevelStatus.vehicle && carScript.speed >= GetOutSpeed);
    }

    private void Toggle()
    {
        if (Driver.recruitFriend.IfExists() is { TakesAction: true })
            return;

        if (!LevelStatus.vehicle)
            Run(GetIn(false));
        else if (HoldsPlayer && !Driver.cm.teleport)
            GetOut(true);
    }

    private void ShowMarkerAs(Material? look)
    {
        if (look is not null)
            render?.Material = look;
    }

    private void PlayDoor(AudioClip? clip)
    {
        if (clip is null || Get<AudioSource>() is not { } door)
            return;

        door.Clip = clip;
        door.Play();
    }

    private void PlayLock(AudioClip? clip) =>
        LevelStatus.PlayAudioClip(clip, LockSoundDistance, 1, Transform.Position, 1);
}
