namespace Kestrun;

/// <summary>
/// The player's body. It turns input into the view's angles, the mover's direction and the animator's parameters, decides
/// when to aim and fire, and plays the timed actions. The <see cref="Player"/> runs it once a frame.
/// </summary>
public sealed partial class TPSAnimation : Component
{
    /// <summary>The player is in an action that cannot be interrupted.</summary>
    public static bool busy;

    public TPSMovement tpsMovement = new();

    /// <summary>Seconds after the last shot at which a moving player lowers the gun; 0 is never.</summary>
    public float aimTime;
    public bool lookAtFriends = true;
    public bool lookAtEnemies = true;

    /// <summary>The animator's layer for jumps, whole-body strikes, heavy hits and death.</summary>
    public int fullBodyLayer = 1;

    /// <summary>The layer for strikes on the move, throws, blocks and light hits.</summary>
    public int upperBodyRootLayer = 2;

    /// <summary>The layer for reloading and changing weapons.</summary>
    public int upperBodyLayer = 3;
    public int additiveLayer = 4;

    public TPSJumping tpsJumping = new();
    public TPSIdle tpsIdle = new();
    public TPSLeftHand tpsLeftHand = new();
    public Transform? leftFoot;
    public Transform? rightFoot;

    /// <summary>Shifts the gait's cycle so that its halves begin as a foot lands.</summary>
    public float runCycleLegOffset = 0.2f;
    public float crouchedControllerHeight = 0.9f;
    public float crouchedPlayerObjectY = 0.8f;

    /// <summary>The view's yaw and pitch.</summary>
    [Transient]
    public float inputX;

    [Transient]
    public float inputY;

    /// <summary>Recoil in yaw and pitch. Guns add to it, and it dies away.</summary>
    [Transient]
    public float x;

    [Transient]
    public float y;

    /// <summary>The view's yaw from the target, while the fight camera holds one.</summary>
    [Transient]
    public float enemyIncrement;

    [Transient]
    public float lastFireTime;

    /// <summary>Falls from 1 to 0 as the player comes to a stop.</summary>
    [Transient]
    public float invLerp;

    [Transient]
    public float crouchWeight;

    [Transient]
    public GyroView gyroView = new();

    /// <summary>The view as the input asks for it, and after recoil and inertia.</summary>
    [Transient]
    public Quaternion gyroRotation = Quaternion.Identity;

    [Transient]
    public Quaternion camRotation = Quaternion.Identity;

    /// <summary>Where the player wants to go, in world space; its length is the speed factor.</summary>
    [Transient]
    public Vector3 directionVector;

    /// <summary>Where the player was going, for coming to a stop.</summary>
    [Transient]
    public Vector3 savedDir;

    /// <summary>There is movement input in this frame.</summary>
    [Transient]
    public bool movement = true;

    /// <summary>An automatic walk or a scripted sequence drives the player.</summary>
    [Transient]
    public bool moved;

    [Transient]
    public bool run;

    /// <summary>Crouched by choice.</summary>
    [Transient]
    public bool crouch;

    /// <summary>Crouched because there is no room to stand.</summary>
    [Transient]
    public bool crouching;

    [Transient]
    public bool aim;

    [Transient]
    public bool shoot;

    /// <summary>Sight mode was interrupted, and comes back when aiming does.</summary>
    [Transient]
    public bool inSight;

    /// <summary>Holds nothing, or a melee weapon.</summary>
    [Transient]
    public bool unarmed;

    /// <summary>Holds a gun that fires without being raised first.</summary>
    [Transient]
    public bool armed;

    [Transient]
    public bool grenade;

    [Transient]
    public bool block;

    [Transient]
    public bool duck;

    /// <summary>The view turns without the body.</summary>
    [Transient]
    public bool rotateCamera;

    /// <summary>A strike plays; it is one of the whole body; a throw plays.</summary>
    [Transient]
    public bool unarmedFire;

    [Transient]
    public bool unarmedFireRoot;

    [Transient]
    public bool grenadeFire;

    /// <summary>Idle variations are held back; one plays.</summary>
    [Transient]
    public bool stopWaiting;

    [Transient]
    public bool waiting;

    [Transient]
    public bool reloading;

    /// <summary>A weapon change is under way.</summary>
    [Transient]
    public bool weaponChanged;

    /// <summary>Working on a bomb.</summary>
    [Transient]
    public bool deactivate;

    [Transient]
    public bool cantControl;

    /// <summary>A hit reaction plays; it is a heavy one, or death.</summary>
    [Transient]
    public bool damage;

    [Transient]
    public bool heavyDamage;

    /// <summary>The current slot is the one for carrying bags.</summary>
    [Transient]
    public bool switched;

    [Transient]
    public bool carringBags;

    [Transient]
    public Animator avatar = null!;

    private Player player = null!;
    private bool started;
    private float vol;

    /// <summary>On the ground, and neither jumping, falling nor climbing.</summary>
    private bool groundedWeight = true;

    private static bool IsChoosingDestination =>
        LevelStatus.pauseMenu.Exists() && LevelStatus.pauseMenu.showDestination;

    private CharacterMotor Mover => player.cm;

    private TPSCamera View => player.tpsCam;

    private PlayerHealth Vitals => player.playerHealth;

    private Weapons Slot => player.CurrentSlot;

    private bool IsOnLadder => Mover.ladderClimbing;

    /// <summary>Seen from behind, as opposed to through the eyes or the gun's sight.</summary>
    private bool IsSeenFromBehind => View.startThirdPerson && !TPSCamera.ironSight;

    private bool IsGunRaised => aim && !busy;

    /// <summary>
    /// Notes the designer's values that play overwrites. The hub calls this as it is created, because a save is restored
    /// before the start step, and may change the gait or seat the player, crouched, in a car.
    /// </summary>
    internal void Join(Player hub)
    {
        (player, avatar) = (hub, Get<Animator>()!);
        startY = hub.camTransform.LocalAngles.X;
        vol = hub.au.Volume;
        RememberGait();
        RememberStandingHeights();
        tpsJumping.currJumpHeight = Mover.jumping.baseHeight;
    }

    protected override void OnStart()
    {
        crosshair = player.playerGUI.crosshairGUI.IfExists()?.Get<FadeGUITexture>();
        tpsIdle.doWaiting = tpsIdle.idleAnimations.Count > 0;
        HandOverFeet();
        if (GameStatus.useGyro || GameStatus.headsetMode)
            AttachGyro(true);

        started = true;
        IsDead();
    }

    protected override void OnEnabled()
    {
        if (started)
            IsDead();
        StopIdle();
    }

    public void UpdateFunction()
    {
        if (Clock.IsStopped || !started)
            return;

        RefreshControl();
        var input = ReadInput();
        FollowWithCamera(input);
        LockOntoEnemy();
        RotateView();

        ChooseDirection(input.Move);
        SteerBody();
        JumpAndFall();
        PlayIdleVariations();
        groundedWeight = !tpsJumping.jump && !tpsJumping.IsFalling && !IsOnLadder;

        RefreshWeaponFlags();
        AimAndFire();
        UpdateCrouch();
        BlendAim();
        SlowToStanding();

        AnimateLocomotion();
        AnimateAttack();
        AnimateLegs();
    }

    /// <summary>
    /// Despite its name, which is the message's, no test of death: the player starts afresh, at the start, on enabling,
    /// after a respawn, a teleport or a quest's start, and the body forgets every action that was under way.
    /// </summary>
    public void IsDead()
    {
        inputX = Transform.LocalAngles.Y;
        inputY = Transform.LocalAngles.X;
        x = y = 0;
        camRotation = Quaternion.FromAngles(inputY, inputX, 0);
        ForgetFall();

        // The run that ended in death must not turn the body at the checkpoint.
        savedDir = Vector3.Zero;

        aim = shoot = busy = moved = unfinished = cantControl = false;
        damage = heavyDamage = reloading = weaponChanged = deactivate = false;
        LeaveSight();
        rotateCamera = crouch = false;
        crouchWeight = 0;
        if (IsOnLadder)
        {
            offLadder = true;
            SetClimbing(false);
        }

        tpsMovement.walkMultiplier = 1;
        ResetAnimator();
    }

    private void ResetAnimator()
    {
        // Nobody is seen getting up from death.
        if (avatar.GetBool(PlayerAnimator.Death))
            avatar.Rewind();
        avatar.Set(PlayerAnimator.Death, false);
        avatar.Set(PlayerAnimator.Reload, false);
        avatar.Set(PlayerAnimator.Primary, player.primary);
        avatar.Set(PlayerAnimator.PreviousFamily, (int)PreviousSlot.animationType);
        avatar.Set(PlayerAnimator.Family, (int)Slot.animationType);
    }

    private void RefreshControl()
    {
        bool heldByMenu = Player.IsHudHidden && !moved;
        Mover.canControl = Vitals.hitPoints > 0 && !cantControl && !heavyDamage && !heldByMenu;
        busy =
            IsOnLadder
            || reloading
            || weaponChanged
            || deactivate
            || (unarmed ? heavyDamage : damage)
            || (heldByMenu && !LevelStatus.introIsPlaying)
            || IsChoosingDestination;
    }

    /// <summary>Raises a 0 to 1 weight by this frame's share of the given time.</summary>
    public static float CrossFadeUp(float weight, float seconds) => Scalar.Clamp01(weight + Clock.FrameTime / seconds);

    public static float CrossFadeDown(float weight, float seconds) =>
        Scalar.Clamp01(weight - Clock.FrameTime / seconds);

    /// <summary>Brings a -1 to 0 weight toward 0.</summary>
    public static float CrossFadeDownNegative(float weight, float seconds) =>
        Scalar.Clamp(weight + Clock.FrameTime / seconds, -1, 0);

    /// <summary>Lowers a value in real time, without a floor.</summary>
    public static float CrossDown(float value, float seconds) => value - Clock.RealFrameTime / seconds;

    public static Vector3 ProjectOntoPlane(Vector3 v, Vector3 normal) => v.Across(normal);

    public static Quaternion ConstantSlerp(Quaternion from, Quaternion to, float angle) =>
        Quaternion.Approach(from, to, angle);

    /// <summary>Brings an angle of up to one turn either way into -180..180, and clamps it: every view's pitch and yaw limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -180)
            angle += 360;
        if (angle > 180)
            angle -= 360;
        return Scalar.Clamp(angle, min, max);
    }
}
