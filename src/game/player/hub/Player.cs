namespace Kestrun;

/// <summary>
/// The root of the player character, through which the rest of the game reaches it. It owns the vitals and the weapon and
/// inventory slots, and runs the body, the rig and the camera by direct calls, so that their order is known.
/// </summary>
public sealed partial class Player : Component
{
    private const float IgnoreThrownSeconds = 2;

    public PlayerHealth playerHealth = new();
    public PlayerGUI playerGUI = new();

    public List<Weapons> weapons = [new()];
    public int currentWeapon = 1;

    /// <summary>How many droppable weapons can be carried. With 1, a weapon is selected as it is picked up.</summary>
    public int maxCarriedWeapons = 10;
    public AudioSource? weaponChangeSource;

    /// <summary>The current weapon is in its primary mode.</summary>
    public bool primary = true;

    public List<Inventory> inventory = [];
    public int currentInventory;
    public int maxCarriedHealthBags = 2;
    public int maxCarriedFood = 4;
    public int maxCarriedFuel = 1;

    /// <summary>The type of the image effect on the player's cameras that drugs switch on.</summary>
    public string drugsCameraEffect = nameof(MotionBlur);

    public bool hasFirstKey;
    public bool firstKeyUsed;
    public bool hasSecondKey;
    public bool secondKeyUsed;
    public bool hasThirdKey;
    public bool thirdKeyUsed;

    // Obtained in this level; these stay set when the key has been used.
    [Transient]
    public bool hadFirstKey;

    [Transient]
    public bool hadSecondKey;

    [Transient]
    public bool hadThirdKey;

    [Transient]
    public Collider col = null!;

    [Transient]
    public CapsuleController controller = null!;

    [Transient]
    public CharacterMotor cm = null!;

    [Transient]
    public TPSCamera tpsCam = null!;

    [Transient]
    public CameraAimTargets cameraTargets = null!;

    [Transient]
    public TPSAnimation tpsAnim = null!;

    [Transient]
    public PlayerSpeech playerSpeech = null!;

    [Transient]
    public PlayerWeapons playerWeapons = null!;

    [Transient]
    public AudioSource au = null!;

    /// <summary>The child tagged "Player", at chest height: what others aim at and measure to.</summary>
    [Transient]
    public SceneObject playerObject = null!;

    [Transient]
    public Transform playerTransform = null!;

    /// <summary>The camera rig. The view is the player's own while this is the level's current camera.</summary>
    [Transient]
    public Transform camTransform = null!;

    [Transient]
    public List<SwitchWeapons> switchWeapons = [];

    [Transient]
    public HeadLookController? headLookControl;

    [Transient]
    public List<AimWeapons> aimWeapons = [];

    [Transient]
    public ArmIK? armIK;

    [Transient]
    public RecruitFriend? recruitFriend;

    /// <summary>A car puts its own here while the player drives.</summary>
    [Transient]
    public WaterInteractions? waterScript;

    [Transient]
    public FootPrints? footprintsScript;

    /// <summary>Plans the radar's route, and never moves the player.</summary>
    [Transient]
    public PlannerAgent? agent;

    [Transient]
    public SlowMo? timeScaler;

    [Transient]
    public CarringTheBags? bagsScript;

    [Transient]
    public bool inWater;

    /// <summary>The head is under water.</summary>
    [Transient]
    public bool underWater;

    [Transient]
    public bool flashlight;

    /// <summary>Set for one frame by the on-screen action button.</summary>
    [Transient]
    public bool action;

    [Transient]
    public bool hidePlayer;

    /// <summary>The radar's latest route.</summary>
    [Transient]
    public List<Vector3> path = [];

    private GameStatus? gameStatus;
    private List<AudioSource> aus = [];

    /// <summary>The voice's volume as the designer set it.</summary>
    private float vol;

    /// <summary>A menu, a dialog, a cut-scene or death has taken the HUD away.</summary>
    public static bool IsHudHidden => LevelStatus.pauseMenu.Exists() && LevelStatus.pauseMenu.hideGUI;

    /// <summary>Cut-scenes and menus shelter the player; dialogs and the shop, which also hide the HUD, do not.</summary>
    private static bool IsExposed =>
        !LevelStatus.pauseMenu.Exists()
        || LevelStatus.pauseMenu is { hideGUI: false } or { showDialog: true } or { showShop: true };

    private float HeadHeight => Transform.Position.Y + controller.Height / 2 + controller.Center.Y;

    protected override void OnCreated()
    {
        FindParts();
        tpsAnim.Join(this);
        headLookControl?.useUpdate = false;
        agent?.ResetPath();
        if (maxCarriedWeapons == 1)
            gameStatus?.autoselectWeapons = true;

        FindDrugEffects();
        BindHud();
        CreateRinging();
        PrepareInventory();
        PrepareWeapons();
    }

    protected override void OnEnabled()
    {
        AudioListener.Paused = false;
        AudioListener.Volume = GameStatus.listenerVolume;
    }

    protected override void OnFrame()
    {
        if (Clock.IsStopped)
            return;

        if (!hidePlayer)
            tpsAnim.UpdateFunction();
        cameraTargets.UpdateFunction(this);
        RefreshWaterState();
        if (playerHealth.hitPoints > 0 && !isDead && !GameStatus.fade && IsExposed)
            TickVitals();
        if (inventory.Count > 0)
            UpdateInventory();
        if (playerHealth.noDamageTimer > 0)
            playerHealth.noDamageTimer -= Clock.FrameTime;
    }

    // Each link works on the result of the one before: the spine carries the gun, the gun the hand and the sight camera.
    protected override void OnLateFrame()
    {
        if (!hidePlayer)
        {
            headLookControl?.LateUpdateFunction();
            foreach (var aim in aimWeapons)
                aim.LateUpdate2();
        }
        if (CurrentGun is { } gun)
        {
            gun.LateUpdate3();
            gun.lasersight.IfExists()?.LateUpdate3();
        }
        if (!hidePlayer)
            armIK?.LateUpdate3();
        if (!isDead || LevelStatus.currCamera == camTransform)
            tpsCam.LateUpdate3();
        if (!Clock.IsStopped)
            RefreshHud();
    }

    /// <summary>Shows a phrase on the HUD's info line. A composed text is shown as it is, so translate its pieces first.</summary>
    public void InfoText(string text) =>
        playerGUI.infoTextGUI.IfExists()?.Get<TimedFadeText>()?.Fade(Localization.Translate(text));

    /// <summary>Takes the body out of the world for a car, a cut-scene or sleep, or brings it back.</summary>
    public void HidePlayer(bool hide)
    {
        hidePlayer = hide;
        foreach (var component in Object.Components)
        {
            if (component != this)
                component.Enabled = !hide;
        }
        foreach (var child in Transform.Children)
            child.Object.IsActive = !hide && (child.Object != playerHealth.armorObject || playerHealth.hasArmor);

        if (hide)
            return;

        // Slow motion may have ended while the sources were inactive and out of its reach.
        foreach (var source in aus)
            source.Pitch = 1;
    }

    public void LevelCompleted() => Run(LevelStatus.instance.LevelCompleted());

    public bool isUnderWater()
    {
        if (waterScript.Exists())
            return waterScript.isUnderWater();
        return LevelStatus.underwaterScript.Exists()
            ? HeadHeight < LevelStatus.underwaterScript.waterLevel
            : underWater;
    }

    public void Path(List<Vector3> route) => path = route;

    public Routine Action()
    {
        action = !action;
        if (!action)
            yield break;

        yield return Wait.Frame;
        action = false;
    }

    /// <summary>Lets something that the player has just thrown get clear of the body.</summary>
    public Routine HandleCollisions(SceneObject thrown)
    {
        var colliders = thrown.GetAllBelow<Collider>();
        foreach (var collider in colliders)
            Physics.IgnorePair(collider, col);

        yield return Wait.Seconds(IgnoreThrownSeconds);
        if (!thrown.Exists())
            yield break;

        foreach (var collider in colliders)
            Physics.IgnorePair(collider, col, ignore: false);
    }

    private void FindParts()
    {
        col = controller = Get<CapsuleController>()!;
        au = Get<AudioSource>()!;
        cm = Get<CharacterMotor>()!;
        tpsAnim = Get<TPSAnimation>()!;
        playerSpeech = Get<PlayerSpeech>()!;
        recruitFriend = Get<RecruitFriend>();
        armIK = Get<ArmIK>();
        bagsScript = Get<CarringTheBags>();
        agent = Get<PlannerAgent>();
        headLookControl = Get<HeadLookController>();

        tpsCam = GetBelow<TPSCamera>()!;
        camTransform = tpsCam.Transform;
        cameraTargets = GetBelow<CameraAimTargets>()!;
        playerWeapons = GetBelow<PlayerWeapons>()!;
        waterScript = GetBelow<WaterInteractions>();
        footprintsScript = GetBelow<FootPrints>();
        switchWeapons = GetAllBelow<SwitchWeapons>();
        aimWeapons = GetAllBelow<AimWeapons>(includeInactive: true);
        aus = GetAllBelow<AudioSource>(includeInactive: true);
        vol = au.Volume;

        // Its own first: during a change of players, the other one's tagged child may still be active.
        playerObject = Transform.SelfAndDescendants().FirstOrDefault(part => part.Object.Tag == Tags.Player)?.Object
            ?? Find.Tagged(Tags.Player)!;
        playerTransform = playerObject.Transform;
        timeScaler = Find.First<SlowMo>();
        gameStatus = GameStatus.instance.IfExists() ?? Find.First<GameStatus>();
    }

    private void RefreshWaterState()
    {
        if (waterScript.Exists())
        {
            inWater = waterScript.inWater;
            underWater = waterScript.underWater;
        }
        else if (LevelStatus.underwaterScript.Exists())
        {
            inWater = Transform.Position.Y < LevelStatus.underwaterScript.waterLevel;
            underWater = HeadHeight < LevelStatus.underwaterScript.waterLevel;
        }

        footprintsScript?.inWater = inWater;
        footprintsScript?.underWater = underWater;
    }
}
