namespace Kestrun;

/// <summary>The brain of a citizen, a hostage or an ally, who follows the player and, once recruited, takes orders.</summary>
public sealed partial class FriendlyAI : HumanBrain
{
    /// <summary>Metres from an ordered point at which it has arrived.</summary>
    private const float OrderedPointReach = 1;

    /// <summary>For the designer; the game does not show it.</summary>
    public string friendName = "John";

    /// <summary>Portraits for the command bar.</summary>
    public Texture? avatar;
    public Texture? inVehicleAvatar;
    public Texture? deactivatedAvatar;

    /// <summary>The model that sits in for it in a car.</summary>
    public Template? sitTemplate;

    /// <summary>Its place when following, in the player's axes.</summary>
    public Vector3 offsetFromPlayer;

    /// <summary>A follower stops this near the player, and sets off again beyond the maximum.</summary>
    public float minDistanceToPlayer = 3;
    public float maxDistanceToPlayer = 6;

    /// <summary>How far it sees the player. Its exact value also marks it as recruitable or as a hostage.</summary>
    public float playerLostDistance = 50;

    /// <summary>Whether it turns on a player who has killed a friend.</summary>
    public bool avengeForFriendKill = true;
    public bool isRecruit;

    /// <summary>It greets the player in a fight instead of on meeting.</summary>
    public bool onlyInFight;

    /// <summary>For sight and aim. The other mask serves reports, and seeing a player who drives.</summary>
    public LayerMask aimedLayerMask = 1;

    /// <summary>It is a thrown companion: it stays with the player and fights one burst at a time.</summary>
    [Transient]
    public bool toyMode;

    /// <summary>It has found the player, and follows.</summary>
    [Transient]
    public bool playerDetected;

    /// <summary>The greeting is said, or no longer wanted.</summary>
    [Transient]
    public bool playerDetection;

    /// <summary>It pauses at its goal; an order ends the pause by clearing this.</summary>
    [Transient]
    public bool idle;

    /// <summary>Where the patrol leads: a waypoint, its starting place or an ordered point.</summary>
    private Vector3 waypointPosition;

    public FriendlyAI()
    {
        minFleeTime = 10;
        lookFromLayerMask = 1;
        lookFromTag = Tags.Friend;
    }

    public Transform? closestEnemy => target;

    protected override bool HuntsEnemies => true;

    /// <summary>It never gives the player up, however far.</summary>
    private bool IsDevoted => isRecruit || toyMode;

    protected override void OnStart()
    {
        base.OnStart();
        if (SeesPlayer(minDistanceToPlayer))
            playerDetection = true;
        currLookFromY = lookFrom.LocalPosition.Y;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsReady && aiAnim.useCrouchLayer)
            CopyPlayersCrouch();
    }

    public override Routine Idle()
    {
        idle = true;
        yield return Run(base.Idle());
        idle = false;
    }

    protected override void ResetForNewLife()
    {
        base.ResetForNewLife();
        isCrouchPending = false;
        LosePlayer();
    }

    protected override LayerMask SightMask(Transform seen) =>
        LevelStatus.vehicle && IsPlayer(seen) ? lookFromLayerMask : aimedLayerMask;

    protected override bool EyesFollow(bool headFollows) => headFollows || Body.waiting;

    protected override Routine? ChooseState()
    {
        LookAway(target);
        if (danger)
            return RunFromDanger();
        if (isEmpty)
            return null;
        if (dangerEnemy.Exists())
            return RunFromDanger();
        if ((wasReceived && target.Exists()) || CanSeeTarget(target, IsRestrained ? moveOnRange : RangeToTarget))
            return MeetEnemy();
        if (!WantsCompany())
            return null;

        playerDetected = true;
        if (!aiAnim.hasWeapon || moveTowardsEnemies)
            return ThenReplan(GoTogether());
        ForgetRoute();
        return null;
    }

    protected override Routine? Walk()
    {
        if (Body.dance)
        {
            SetSpeed(0);
            return null;
        }

        if (!commandMove)
            waypointPosition = TakePatrolGoal();
        if (HasArrived(waypointPosition))
        {
            Arrive();
            return Idle();
        }

        commandMoveReached = false;
        SetSpeed(commandMove || isEmpty ? RunSpeed : WalkSpeed);
        FindPath(waypointPosition);
        return null;
    }

    protected override bool HasArrived(Vector3 goal) =>
        commandMove ? Vector3.Distance(Transform.Position, goal) < OrderedPointReach : base.HasArrived(goal);

    protected override bool HasReachedEndOfPath(float metresToSteeringPoint) =>
        IsOnItsWay
            ? metresToSteeringPoint < EndOfWalk && IsAtOrderedPoint
            : base.HasReachedEndOfPath(metresToSteeringPoint);

    protected override bool IsPauseInterrupted() =>
        !idle || toyMode || base.IsPauseInterrupted() || SeesPlayer(playerLostDistance);

    protected override void StandIdle()
    {
        LookAway(CurrentPlayer?.playerTransform);
        SetSpeed(0);
    }

    protected override void OnPauseRanOut() => commandMove = commandMoveReached = false;

    private bool IsAtOrderedPoint => (waypointPosition - Transform.Position).Flat.Length() < EndOfWalk;

    private bool WantsCompany() =>
        !wasReceived
        && !IsPlayer(target)
        && !IsOnItsWay
        && (toyMode || playerDetected || SeesPlayer(playerLostDistance));

    private Routine? MeetEnemy()
    {
        AnnounceEnemy();
        wasDetected = true;
        if (!LosesNerve())
            return shootEnemies ? ThenReplan(AttackPlayer()) : null;
        if (!toyMode)
            return ThenForgive(Flee());

        (wasReceived, playerDetected) = (false, true);
        return ThenForgive(GoTogether());
    }

    private Routine ThenReplan(Routine state)
    {
        yield return Run(state);
        ForgetRoute();
    }

    private void Arrive()
    {
        if (IsOnItsWay)
            ReachOrderedPoint();
        if (isEmpty)
            ReloadWeapons();
        if (!commandMove)
            PassWaypoint();
    }

    private void LosePlayer()
    {
        if (!IsDevoted)
            playerDetected = false;
    }
}
