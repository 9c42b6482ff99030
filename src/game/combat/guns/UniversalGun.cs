namespace Kestrun;

/// <summary>
/// Every gun, launcher and throwable. Its transform is the muzzle. It never decides to shoot: its owner sends Fire in every
/// frame in which the trigger is held.
/// </summary>
public sealed partial class UniversalGun : Component
{
    /// <summary>The attacker credited with the damage.</summary>
    public Transform? fromWhom;

    /// <summary>A shot fires one projectile of each entry.</summary>
    public List<Template?> bullet = [null];

    public ClipPlayer? animComponent;
    public AnimationClip? fireAnim;

    /// <summary>The fire clip restarts at each shot; otherwise it loops.</summary>
    public bool rewind = true;
    public AnimationClip? emptyAnim;
    public AnimationClip? reloadAnim;

    /// <summary>The rocket or grenade that can be seen while the gun is loaded.</summary>
    public SceneObject? loadedMissle;
    public Light? lightFlash;
    public Transform? muzzleFlash;
    public Transform? particleEffect;
    public Light? flashlight;
    public LaserSight? lasersight;

    public AudioClip? shotNearSound;
    public AudioClip? shotFarSound;

    /// <summary>Metres from the camera.</summary>
    public float farSoundStartDist = 6;
    public AudioClip? emptySound;
    public AudioClip? reloadSound;

    public BurstMode burstMode = BurstMode.Auto;
    public bool useSingleFire = true;
    public bool useBurstFire = true;
    public bool useAutoFire = true;

    /// <summary>Seconds between two shots.</summary>
    public float fireRate = 0.1f;

    /// <summary>The launch speed of projectiles that have a body.</summary>
    public float bulletSpeed = 20;
    public int bulletsPerClip = 30;
    public int bulletsLeft;

    /// <summary>Spare clips, a partly filled one included.</summary>
    public int clips = 20;

    /// <summary>Seconds for which the gun counts as shooting after a shot.</summary>
    public float shotTime = 0.1f;

    /// <summary>Seconds from the trigger to the projectiles.</summary>
    public float shotDelay;
    public float reloadTime = 2;

    public Transform? sightTarget;
    public Camera? scopeCamera;
    public Texture? scopeTexture;

    /// <summary>The field of view under the scope picture, in degrees.</summary>
    public float scopeFOV = 10;

    /// <summary>The ejection port.</summary>
    public Transform? throwPos;
    public Template? emptyHull;
    public float hullDelay;
    public float hullSpeed = 3;
    public float hullTorque = 15;

    public Transform? leftArmPos;

    /// <summary>The spread at rest, in degrees.</summary>
    public float baseInaccuracy = 0.5f;

    /// <summary>
    /// Degrees added in each sixtieth of a second of sustained fire, whatever the frame rate; three times as much goes again
    /// in each sixtieth after the trigger is let go.
    /// </summary>
    public float inaccuracyIncreaseOverTime = 0.03f;
    public float maximumInaccuracy = 2;

    /// <summary>The random and the fixed part of the camera's kick, as yaw and pitch.</summary>
    public Vector2 recoil = new(0.5f, 0.5f);
    public Vector2 recoilOffset = new(0, -1);

    [Transient]
    public float inaccuracy;

    [Transient]
    public bool inScope;

    [Transient]
    public bool shoot;

    /// <summary>It has reported that it is empty, and has not been reloaded since.</summary>
    [Transient]
    public bool isEmpty;

    /// <summary>A reload is under way.</summary>
    [Transient]
    public bool busy;

    [Transient]
    public int m_LastFrameShot = -1;

    [Transient]
    public float nextFireTime;

    [Transient]
    public float lastFireTime;

    /// <summary>The bullets in the partly filled spare clip, if there is one.</summary>
    [Transient]
    public int noClipBullets;

    [Transient]
    public int origBullets;

    [Transient]
    public int origClips;

    /// <summary>The player's weapon slot that holds this gun.</summary>
    [Transient]
    public int index;

    private AudioSource? au;
    private float vol;
    private RigidBody? ownerBody;
    private Collider? ownerCollider;
    private CharacterMotor? ownerMotor;

    /// <summary>Set on the player's guns only.</summary>
    private Player? player;

    public void WeaponChanged()
    {
        busy = false;
        au?.Pitch = 1;
        Sample(emptyAnim is not null && bulletsLeft <= 0 ? emptyAnim : fireAnim, 0);
        ShowMissile(bulletsLeft > 0);
    }

    public void ShowOptics() => inScope |= scopeTexture is not null;

    public void HideOptics() => inScope &= scopeTexture is null;

    protected override void OnCreated()
    {
        player = GetAbove<Player>();
        ownerMotor = GetAbove<CharacterMotor>();

        // Whoever rides in a car has the car for a root.
        var owner = ownerMotor?.Transform ?? Transform.Root;
        ownerBody = owner.Get<RigidBody>();
        ownerCollider = owner.Get<Collider>();
        au = Get<AudioSource>();
        vol = au?.Volume ?? 1;
        inaccuracy = baseInaccuracy;
        (origBullets, origClips) = (bulletsLeft, clips);
        PrepareEffects();
    }

    protected override void OnEnabled()
    {
        busy = shoot = isEmpty = false;
        ShowMissile(bulletsLeft > 0);
        if (bulletsLeft > 0 && loadedMissle.Exists())
            foreach (var part in loadedMissle.GetAllBelow<Collider>())
                Physics.IgnorePair(part, ownerCollider);
    }

    protected override void OnDisabled()
    {
        flashlight?.Enabled = false;
        ShowMissile(false);
    }

    protected override void OnFrame()
    {
        if (flashlight.Exists())
            UpdateFlashlight(flashlight);
        if (player is not null)
            scopeCamera?.Enabled = !PlayerSpeech.tpsView;
    }

    protected override void OnLateFrame()
    {
        if (switchMode)
            ChangeMode();

        if (HasShotThisFrame)
        {
            count++;
            ShowShot();
        }
        else
        {
            SettleEffects();
            SettleAfterShot();
        }
        TrackTrigger();
    }

    private void ShowMissile(bool shown) => loadedMissle.IfExists()?.IsActive = shown;
}
