namespace Kestrun;

/// <summary>
/// The player's camera rig, on the pivot that carries the cameras. It follows the body's look rotation from behind the
/// shoulder, from the head or from the gun's sight. The ragdoll has a rig too, which reads the look input itself.
/// </summary>
public sealed partial class TPSCamera : Component
{
    /// <summary>Where the player aims in this frame.</summary>
    public static Quaternion rotation = Quaternion.Identity;

    /// <summary>The same with the head's motion added.</summary>
    public static Quaternion finalRotation = Quaternion.Identity;

    /// <summary>The view is down the gun's sight.</summary>
    public static bool ironSight;

    /// <summary>The on-screen look pad. The HUD's layout chooses it.</summary>
    public Joystick? cameraJoystick;
    public Camera cameraR = null!;

    /// <summary>The left eye in headset mode.</summary>
    public Camera? cameraL;

    /// <summary>Turned to the aim in every late step.</summary>
    public Transform? aimTransform;

    /// <summary>The head, for first person, and how far behind it the camera sits.</summary>
    public Transform? fstTarget;
    public float fstDistance = 0.01f;

    /// <summary>What third person follows.</summary>
    public Transform? thdTarget;

    /// <summary>From <see cref="thdTarget"/> to the shoulder, where the boom begins. It turns with the yaw alone.</summary>
    public Vector3 closeOffset = new(0.6f, 0.3f, 0);

    /// <summary>From the follow point to the camera, normally and while aiming zooms.</summary>
    public Vector3 camOffset = new(0.6f, 0.3f, -1.2f);
    public Vector3 zoomOffset = new(0.45f, 0.3f, -0.35f);

    /// <summary>How far behind the gun's sight target the camera sits.</summary>
    public float sightDistance = 0.01f;
    public float sightFOV = 45;

    /// <summary>Image effects go by the name of their type.</summary>
    public string sightEffect = "";
    public float zoomFOV = 45;

    /// <summary>Used only while the first-person view is animated.</summary>
    public float fstFOV = 60;
    public List<string> fstEffects = [];
    public float thdFOV = 60;
    public List<string> thdEffects = [];

    /// <summary>The pitch's range in degrees.</summary>
    public float yMinLimit = -80;
    public float yMaxLimit = 80;

    /// <summary>The boom's range under the mouse wheel. The zoom key takes it to the least.</summary>
    public float scrollMinLimit = 0.35f;
    public float scrollMaxLimit = 2.4f;

    /// <summary>Rates, per second: of the head's motion in the view, of every easing, and of turning in behind the player.</summary>
    public float animSpeed = 3;
    public float smoothSpeed = 6;
    public float followSpeed = 1;

    /// <summary>The view eases toward the look input, at <see cref="maxInertialSpeed"/>.</summary>
    public bool inertia = true;
    public float maxInertialSpeed = 24;

    /// <summary>What blocks the camera, and how far in front of it the camera stays.</summary>
    public LayerMask lineOfSightMask = LayerMask.All;
    public float closerRadius = 0.2f;

    /// <summary>The current view is third person.</summary>
    public bool startThirdPerson = true;
    public bool zoomWhenAim;

    /// <summary>Aiming zooms with the auto-aim option on as well.</summary>
    public bool zoomWhenAutoAim;
    public bool switchViews = true;

    /// <summary>The first-person view follows the head through a reload.</summary>
    public bool animateWeaponReload = true;

    /// <summary>While the camera is in the head, <see cref="playerMesh"/> wears <see cref="replaceMat"/>.</summary>
    public bool hideHead;
    public Renderer? playerMesh;
    public Material[] replaceMat = [];

    /// <summary>The rig runs by itself, on its own look input: on the ragdoll, and while the player sleeps.</summary>
    public bool ragdollCamera;

    [Transient]
    public Transform rotateTransform = null!;

    /// <summary>The boom's full length, and its length now.</summary>
    [Transient]
    public float distance;

    [Transient]
    public float currentDistance;

    /// <summary>The follow point: <see cref="thdTarget"/> with its height eased.</summary>
    [Transient]
    public Vector3 smoothTargetPos;

    /// <summary>Below 1 while the view is magnified; looking slows down with it.</summary>
    [Transient]
    public float fovMultiplier = 1;

    [Transient]
    public bool zoom;

    /// <summary>The animated view follows the head in plain movement too.</summary>
    [Transient]
    public bool smoothRotation = true;

    /// <summary>The head's motion is in the first-person view.</summary>
    [Transient]
    public bool fpvAnimation;

    [Transient]
    public bool enableEffects;

    /// <summary>The player or the ragdoll. A car that carries the player does not replace it.</summary>
    private Transform owner = null!;
    private bool heroHidden;
    private bool headFills;
    private bool gunHidden;
    private bool gunOverWorld;
    private readonly ClearView.Bystanders bystanders = new();
    private Player player = null!;

    private TPSAnimation Body => player.tpsAnim;

    /// <summary>This frame's share of an easing.</summary>
    private float Easing => Clock.FrameTime * smoothSpeed;

    protected override void OnCreated()
    {
        (rotateTransform, owner) = (Transform, Transform.Root);
        if (GameStatus.headsetMode)
            startThirdPerson = false;
        if (!ragdollCamera)
        {
            player = GetAbove<Player>()!;
            currentDistance = startThirdPerson ? scrollMaxLimit : fstDistance;
            cameraOffset = camOffset;
        }

        currentFOV = cameraR.FieldOfView;
        Get<RigidBody>()?.Constraints |= BodyConstraints.Rotation;
    }

    protected override void OnEnabled()
    {
        RememberMaterials();
        SwitchPauseFilterOff();

        // The ragdoll is pooled, and takes over afresh at each death.
        if (ragdollCamera)
            CallInStartPhase(SetUp);
        else
            IsDead();
    }

    protected override void OnStart()
    {
        if (!ragdollCamera)
            SetUp();
    }

    protected override void OnFrame()
    {
        var hasBoom = startThirdPerson && rotateTransform == LevelStatus.currCamera && distance > 0;
        ShaderGlobals.Set(ShaderValues.BoomRatio, hasBoom ? currentDistance / distance : 0);
    }

    protected override void OnLateFrame()
    {
        if (ragdollCamera)
            Follow();
    }

    protected override void OnDisabled()
    {
        HideHead(false);
        if (heroHidden)
            ClearView.Hide(owner.Object, heroHidden = false);
        if (gunHidden)
            ClearView.Hide(player.playerWeapons.Object, gunHidden = false);
        if (gunOverWorld)
            ClearView.DrawOverWorld(player.playerWeapons.Object, gunOverWorld = false);
        headFills = false;
        bystanders.BringBack();
    }

    /// <summary>Begins to follow. With <see cref="ragdollCamera"/> set, it goes on from where the player's rig is.</summary>
    public void SetUp()
    {
        if (ragdollCamera)
            TakeOverFromPlayer();
        else
            ShaderGlobals.Set(ShaderValues.BoomRatio, 0);
    }

    /// <summary>The player's late step, which its hub calls once the body and the gun are posed.</summary>
    public void LateUpdate3()
    {
        if (!ragdollCamera)
            Follow();
    }

    /// <summary>The player has been moved: the height is not eased from the old place, and the view is over his right shoulder.</summary>
    public void IsDead()
    {
        FollowFromHere();
        shoulderSide = shoulderGoal = 1;
        (boomHold, isHeldIn) = (0, false);
    }

    /// <summary>The height is not eased from where the follow point was.</summary>
    private void FollowFromHere()
    {
        if (thdTarget.Exists())
            smoothTargetPos = thdTarget.Position;
    }

    private void Follow()
    {
        if (Clock.IsStopped || !fstTarget.Exists() || !thdTarget.Exists() || !player.Exists())
            return;

        LeaveSightWithoutTarget();
        Zoom();
        if (ragdollCamera)
            LookAround();

        rotation = Body.camRotation;
        enableEffects = ImageEffects.AreAllowed;
        fpvAnimation = enableEffects && GameStatus.useFPVAnim;
        finalRotation = fpvAnimation ? WithHeadMotion(fstTarget) : rotation;
        aimTransform?.Rotation = rotation;

        if (ironSight)
            PlaceAtSight(player.CurrentGun!);
        else if (!startThirdPerson || GameStatus.headsetMode)
            PlaceAtHead(fstTarget);
        else
            PlaceBehindShoulder(thdTarget);

        FollowInPicture(
            ironSight || !startThirdPerson || GameStatus.headsetMode ? rotateTransform.Position : thdTarget.Position
        );
        TurnWithFight();
        if (sightEffect != "")
            IronSightEffect();
        if (!ironSight && !ragdollCamera)
            LeaveOptics();
        PlaceCrosshair();
    }

    /// <summary>
    /// Undergrowth stands aside between the lens and what it follows. While the third-person lens would be inside the hero,
    /// or so near that his arms, his head or what he holds fill the picture, he casts his shadow but is not drawn; so does anybody
    /// else whom the lens, in any view, is within, and over the shoulder anybody whose head fills the picture. Through his
    /// eyes, so does the weapon in his hands while it comes up against the lens, and otherwise it is drawn over the world
    /// while a wall is within its reach.
    /// </summary>
    private void FollowInPicture(Vector3 focus)
    {
        cameraR.Focus = focus;
        cameraL?.Focus = focus;
        var isCurrent = rotateTransform == LevelStatus.currCamera;
        var isOverShoulder = isCurrent && startThirdPerson && !ironSight && !GameStatus.headsetMode;
        // Through the eyes or the sights, somebody whose head fills the picture is whom one looks at, and stays drawn.
        if (isCurrent)
            bystanders.Update(
                rotateTransform.Position,
                ClearView.LensRadius(cameraR),
                player.Transform.Root,
                isOverShoulder ? cameraR : null
            );
        else
            bystanders.BringBack();
        if (ragdollCamera)
            return;

        // Over the shoulder, his own head fills a part of the picture where a wall beside him has taken the shoulder in to his
        // neck and another behind has shortened the boom.
        headFills =
            isOverShoulder
            && ClearView.HeadFills(
                cameraR,
                rotateTransform.Position,
                thdTarget!.Position,
                fstTarget!.Position,
                brim: 0,
                headFills
            );
        var inside =
            isOverShoulder
            && player.cm.controller is { } body
            && (
                ClearView.FromBody(rotateTransform.Position, body) < ClearView.BodyBerth
                || headFills
                || ClearView.IsInHeld(
                    rotateTransform.Position,
                    ClearView.LensRadius(cameraR),
                    player.playerWeapons.Object
                )
                || IsInCarried(rotateTransform.Position, ClearView.LensRadius(cameraR))
            );
        if (inside || heroHidden)
            ClearView.Hide(owner.Object, inside);
        heroHidden = inside;

        var gunInLens = isCurrent && !isOverShoulder && !ironSight && IsGunInLens(rotateTransform.Position, gunHidden);
        if (gunInLens != gunHidden && !inside)
            ClearView.Hide(player.playerWeapons.Object, gunInLens);
        gunHidden = gunInLens;

        // Through his eyes, the gun in his hands is drawn in front of the wall or the jamb that its barrel reaches into. Away
        // from walls it is drawn among the rest, so that the hand on its fore-end is still seen over it.
        var overWorld =
            isCurrent
            && !isOverShoulder
            && !ironSight
            && player.playerWeapons.Exists()
            && ClearView.IsWallWithinHeld(
                rotateTransform.Position,
                gunOverWorld ? WallBerthBack : WallBerth,
                player.playerWeapons.Object
            );
        if (overWorld != gunOverWorld)
            ClearView.DrawOverWorld(player.playerWeapons.Object, gunOverWorld = overWorld);
    }

    /// <summary>Whether the lens would be inside the weapon that he carries across his back or on his belt.</summary>
    private bool IsInCarried(Vector3 lens, float radius)
    {
        foreach (var slot in player.weapons)
            if (slot.weaponOnBack.IfExists() is { IsActive: true } carried && ClearView.IsInHeld(lens, radius, carried))
                return true;
        return false;
    }

    private void TurnWithFight()
    {
        var enemy = PlayerSpeech.enemy;
        if (!PlayerSpeech.fightOn || !enemy.Exists() || PlayerSpeech.currEnemy != enemy)
            return;

        var heading = (enemy.Root.Position - player.playerTransform.Root.Position).Flat.Heading;
        player.Transform.Angles += new Vector3(0, heading - PlayerSpeech.enemyRotation.Angles.Y, 0);
    }
}
