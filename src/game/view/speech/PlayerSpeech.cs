namespace Kestrun;

/// <summary>
/// What the player notices and says. Each frame it chooses the target and the nearest friend, publishes how the player
/// sees and aims, tells friends about enemies, and speaks the lines that go with it all. A line is a list of takes.
/// </summary>
public sealed partial class PlayerSpeech : Component
{
    /// <summary>How far enemies are sought and friends alerted.</summary>
    public float seekRange = 30;
    public float conversationDistance = 4;
    public float friendLostDistance = 30;

    /// <summary>What blocks the sight, and the layers of those that can be seen.</summary>
    public LayerMask layerMask = LayerMask.All;
    public Commands commands = new();

    public List<AudioClip> atLevelStartSound = [];
    public float atLevelStartDelay = 1;

    /// <summary>Chosen by number, by a <see cref="PlayerSpeechTrigger"/>.</summary>
    public List<AudioClip> triggeredSound = [];
    public List<AudioClip> noKeySound = [];
    public List<AudioClip> getHealthSound = [];
    public List<AudioClip> getLifeSound = [];
    public List<AudioClip> getFoodSound = [];

    /// <summary>One for each item found, in order; after the last, any.</summary>
    public List<AudioClip> getItemSound = [];

    // Friends. An interval is the seconds before its line may be said again.
    public List<AudioClip> friendDetectionSound = [];
    public float friendDetectionInterval = 1;

    /// <summary>Friends are greeted during a fight, in place of outside one.</summary>
    public bool onlyInFight;

    /// <summary>The friend answers with its own line of the same number.</summary>
    public List<AudioClip> conversationSound = [];
    public float conversationInterval = 10;
    public List<AudioClip> friendlyShootSound = [];
    public float friendlyShootInterval = 2;
    public List<AudioClip> friendSearchSound = [];
    public float friendSearchInterval = 30;
    public float friendSearchingTime = 40;
    public List<AudioClip> friendDeadSound = [];

    // Enemies.
    public List<AudioClip> enemyDetectionSound = [];
    public List<AudioClip> enemyTalkSound = [];
    public float enemyTalkInterval = 10;
    public List<AudioClip> fightSound = [];
    public List<AudioClip> inSightSound = [];
    public float inSightInterval = 10;
    public List<AudioClip> shootSound = [];
    public float shootInterval = 10;
    public List<AudioClip> enemySearchSound = [];
    public float enemySearchInterval = 30;
    public float enemySearchingTime = 40;

    /// <summary>The enemy that the player last hit is gone; another target is.</summary>
    public List<AudioClip> currEnemyDeadSound = [];
    public float currEnemyDeadInterval = 10;
    public List<AudioClip> enemyDeadSound = [];
    public float enemyDeadInterval = 10;

    /// <summary>What the head looks at when nobody draws its attention.</summary>
    [Transient]
    public Transform? originalHeadLookTarget;

    private readonly List<Collider> nearby = [];
    private Player player = null!;

    private TPSAnimation Body => player.tpsAnim;

    private Vector3 Eye => player.playerTransform.Position;

    protected override void OnCreated() => player = Get<Player>()!;

    protected override void OnEnabled() => playing = friendDetected = hasConversed = wasDetected = false;

    protected override void OnStart()
    {
        originalHeadLookTarget = player.headLookControl?.targetTransform;
        (origSeekRange, vol) = (seekRange, player.au.Volume);
        Say(atLevelStartSound, atLevelStartDelay);
    }

    protected override void OnFrame()
    {
        NoticeEnemyGone();
        NoticeFriendGone();

        PublishView();
        ChooseTarget();
        friend = FindClosestFriend()?.Transform ?? friend;
        canSeeEnemy = CanSeeTarget(enemy, seekRange);
        canSeeFriend = CanSeeTarget(friend, friendLostDistance);
        MeasureTarget();
        PublishAim();

        AttendToFriend();
        WatchLineOfFire();
        TurnHead();
        if (canSeeEnemy)
            FaceEnemy();
        else
            SearchForEnemy();
    }

    // Nothing refreshes these while the player is hidden, and the ragdoll's camera would go on turning the body.
    protected override void OnDisabled() => autoAim = fightOn = false;

    private static bool IsPresent(Transform? someone) => someone.Exists() && someone.Object.IsActiveInHierarchy;

    private void TurnHead()
    {
        Body.stopWaiting = canSeeEnemy || LevelStatus.introIsPlaying;

        // Through the player's own eyes, a turning head would drag the view along.
        var isSeenFromOutside = player.tpsCam.startThirdPerson || LevelStatus.currCamera != player.camTransform;
        player
            .headLookControl
            ?.targetTransform = (isSeenFromOutside ? PointOfInterest() : null) ?? originalHeadLookTarget;
    }

    private Transform? PointOfInterest()
    {
        if (canSeeEnemy)
            return autoAim || (Body.lookAtEnemies && !Body.aim) ? enemy : null;
        return Body.lookAtFriends && canSeeFriend && !Body.aim ? friend : null;
    }
}
