namespace Kestrun;

/// <summary>The director of one level. It starts the level, and its statics are the register of the level's singletons.</summary>
public sealed partial class LevelStatus : Component
{
    private const float FirstFightCheck = 0.2f;
    private const float FightCheckInterval = 0.5f;

    // These outlive a scene load, so an entry may be a destroyed one: ask Exists() wherever a level might lack it.
    public static LevelStatus instance = null!;
    public static QuestStatus? questStatus;
    public static PauseMenu pauseMenu = null!;
    public static Player player = null!;
    public static ButtonController? buttonController;
    public static Radar? radar;
    public static MobileSkySystem? skySystem;
    public static UnderwaterEffects? underwaterScript;
    public static BaseSeige? baseSeige;
    public static Doors? currentDoor;
    public static VehicleCamera? vehicleCamera;

    /// <summary>The running quest's object, which its completion switches off.</summary>
    public static SceneObject? questToDestroy;

    public static int friendAliveCount;
    public static int enemyAliveCount;
    public static int bossAliveCount;

    /// <summary>The player drives a car.</summary>
    public static bool vehicle;

    /// <summary>The zone that the player is in; lights and spawners may be bound to one.</summary>
    public static int aiZone = 1;

    /// <summary>The player or a friend is fighting.</summary>
    public static bool fight;

    /// <summary>All mandatory quests are done.</summary>
    public static bool questsCompleted;

    /// <summary>A flood is on, so every body tests for water.</summary>
    public static bool useGlobalWaterLevel;
    public static bool isPlayerInsideGroundTrigger;

    public string levelNameToShow = "";
    public AudioClip? levelPauseMusic;

    /// <summary>A loaded save brings back its time of day.</summary>
    public bool setSavedTimeOnStart;

    /// <summary>Caps on the living; 0 or less is no cap.</summary>
    public int maxFriendsOnLevel;
    public int maxEnemiesOnLevel;

    public Hostages hostages = new();
    public List<Player> alternatePlayer = [];
    public int seigeAiZone = 2;

    /// <summary>The main player, set aside while a quest is played with another.</summary>
    [Transient]
    public Player? currPlayer;

    /// <summary>The root of the car that the player uses or used last.</summary>
    [Transient]
    public Transform? currVehicle;

    [Transient]
    public int originalMaxFriends;

    [Transient]
    public int originalMaxEnemies;

    public static bool IsPlayerDead => player.Exists() && player.isDead;

    /// <summary>Whether a collider is the player's own or, while the player drives, a car's.</summary>
    public static bool IsPlayerOrCar(Collider other) => vehicle ? other.Has<VehicleControl>() : other.Has<Player>();

    /// <summary>Shows a phrase on the player's info line, when there is a player.</summary>
    public static void Notify(string phrase) => player.IfExists()?.InfoText(phrase);

    protected override void OnCreated()
    {
        if (!GameStatus.instance.Exists())
        {
            Enabled = false;
            return;
        }

        instance = this;
        pauseMenu = Find.First<PauseMenu>()!;
        underwaterScript = Find.First<UnderwaterEffects>();
        player = Find.First<Player>()!;
        vehicleCamera = Find.First<VehicleCamera>();
        TakeFirstView();
        PrepareCutScenes();
        PrepareGoals();

        (originalMaxFriends, originalMaxEnemies) = (maxFriendsOnLevel, maxEnemiesOnLevel);
        GameStatus.currentLevelName = levelNameToShow;
        friendAliveCount = enemyAliveCount = bossAliveCount = 0;
        aiZone = 1;
        questsCompleted = useGlobalWaterLevel = vehicle = false;
    }

    protected override void OnStart()
    {
        vehicleCamera.IfExists()?.Object.IsActive = false;
        AudioListener.Paused = false;
        AudioListener.Volume = GameStatus.listenerVolume;
        if (!LeadsToMainMenu)
            GameStatus.instance.ResetScore(player.IfExists());

        introIsPlaying = false;
        if (intro.introOnLevelStart)
            Run(PlayIntro());

        fight = false;
        CallEvery(Fight, FirstFightCheck, FightCheckInterval);
    }

    protected override void OnFrame()
    {
        if (GameStatus.isAdShown)
            return;

        if (busy || introIsPlaying || intro.isIntroLevel)
            ListenForSkip();
        else
            CheckGoals();
    }

    protected override void OnDisabled() => vehicle = false;

    private void Fight() =>
        fight = player.Exists() && ((player.playerSpeech.IfExists()?.wasDetected ?? false) || IsAnyFriendFighting());

    // A friend's target is the player while it merely follows.
    private static bool IsAnyFriendFighting()
    {
        foreach (var friend in Find.AllTagged(Tags.Friend))
        {
            var root = friend.Transform.Root;
            if (root.Get<FriendlyAI>() is { wasDetected: true } human && human.closestEnemy != player.playerTransform)
                return true;
            if (root.Get<AnimalAI>() is { wasDetected: true } animal && animal.target != player.playerTransform)
                return true;
        }

        return false;
    }
}
