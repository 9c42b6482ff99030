namespace Kestrun;

/// <summary>
/// The state machine of every AI character, on foot or on wheels. <see cref="Patrol"/> runs for as long as the character
/// lives; it starts one sub-state at a time and waits for it. Messages only set flags, which the chain sees at its next step.
/// </summary>
/// <remarks>Every public method is also a message handler, so what only some brains answer is declared further down.</remarks>
public abstract partial class Brain : Component
{
    /// <summary>The deadline of something that has not happened yet: any time is past it.</summary>
    protected const float Never = -1;

    /// <summary>The chance that a detection starts a flight instead of a fight.</summary>
    public float fleeProbability;

    /// <summary>Seconds that a flight or a run from danger lasts, give or take a quarter.</summary>
    public float minFleeTime = 15;

    /// <summary>Metres ahead of itself that a fleeing character aims.</summary>
    public float fleeDistance = 5;

    /// <summary>Whether it takes over enemies that others report.</summary>
    public bool receiveEnemies;
    public bool shootEnemies = true;
    public bool moveTowardsEnemies = true;
    public bool searchForEnemies = true;

    /// <summary>A target seen closer than this switches chasing and searching on for good.</summary>
    public float moveOnRange = 10;
    public float searchTimeMin = 15;
    public float searchTimeMax = 30;

    /// <summary>Seconds for which a search still heads for where the unseen target really is.</summary>
    public float intuitiveSearchTime = 4;

    public string waypointsGroupName = AutoWayPoint.DefaultGroup;
    public float pickNextWaypointDistance = 2;

    public List<AudioClip> panicSound = [];
    public float panicInterval = 6;

    /// <summary>Seconds between choices of a waypoint while running from danger.</summary>
    public float panicRepathInterval = 1;

    /// <summary>The eye point: sight lines start here, and its tag is the character's side.</summary>
    public Transform lookFrom = null!;
    public LayerMask lookFromLayerMask = LayerMask.All;

    public PathMode usePathfinding;

    /// <summary>Seconds between path requests.</summary>
    public float repathRate = 1;

    [Transient]
    public Transform? target;

    /// <summary>The enemy that it runs from.</summary>
    [Transient]
    public Transform? dangerEnemy;

    /// <summary>A target was seen in this encounter.</summary>
    [Transient]
    public bool wasDetected;

    /// <summary>The target came from a report, an order or a hit, and not from its own sight.</summary>
    [Transient]
    public bool wasReceived;

    /// <summary>It runs for dry land, or it dances.</summary>
    [Transient]
    public bool danger;

    protected string lookFromTag = Tags.Enemy;

    /// <summary>Whether its start step has cached its references.</summary>
    protected bool HasStarted { get; private set; }

    /// <summary>Whether the chain can begin. A character that lacks a part for good just stands.</summary>
    protected virtual bool IsReady => HasStarted;

    protected bool IsOnPlayersSide => lookFromTag == Tags.Friend;

    protected bool IsThreatened => danger || dangerEnemy.Exists();

    protected bool IsAlarmed => IsThreatened || wasDetected || wasReceived;

    protected static Player? CurrentPlayer => LevelStatus.player.IfExists();

    protected override void OnEnabled()
    {
        // A revival switches only the component off and on, which by itself ends no routine.
        StopRoutines();
        ResetForNewLife();
        Run(FindPlayer());
    }

    protected override void OnStart()
    {
        initialPosition = oldDestination = Transform.Position;
        lookFromTag = lookFrom.Object.Tag;
        agent = Get<PlannerAgent>();
        au = Get<AudioSource>();
        vol = au?.Volume ?? 0;
        HasStarted = true;
    }

    protected override void OnFrame()
    {
        if (agent.Exists())
            agent.Position = Transform.Position;
        if (target.Exists())
            inFront = IsInFront(target);
    }

    protected override void OnDisabled() => wasDetected = false;

    public Routine FindPlayer()
    {
        // At least one frame, so that a spawner has written its waypoint group before the patrol picks a node.
        do yield return Wait.Frame;
        while (!IsReady);

        BeginChain();
    }

    protected virtual void BeginChain() => Run(Patrol());

    /// <summary>At each enabling. The target, the waypoints and the timers outlive it.</summary>
    protected virtual void ResetForNewLife()
    {
        ForgetRoute();
        danger = false;
        dangerEnemy = null;
        playing = false;
        if (lookFrom.Object.Tag == Tags.Flesh)
            HideEye(false);
    }

    /// <summary>No sight test accepts a hidden eye point.</summary>
    protected void HideEye(bool hide) => lookFrom.Object.Tag = hide ? Tags.Flesh : lookFromTag;
}
