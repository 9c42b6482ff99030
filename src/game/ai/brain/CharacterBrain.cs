namespace Kestrun;

/// <summary>The brain of something that walks: it has a body, a back that it sees badly behind, and a head to turn.</summary>
public abstract partial class CharacterBrain : Brain
{
    /// <summary>Metres from a goal at which a straight walk has ended.</summary>
    protected const float EndOfWalk = 0.5f;

    /// <summary>Metres within which others are passed through, for a character that sees nothing.</summary>
    private const float BlindIgnoreRadius = 2;

    public float backSightRange = 10;

    /// <summary>Whether it runs from an enemy that hurts it or is forced on it.</summary>
    public bool fleeOnDamage;

    /// <summary>The waypoint group to run from danger along. Without one, any waypoint will do.</summary>
    public string fleeWaypointsName = "";

    /// <summary>It lives in the caves, and uses its flee group while the player is down there instead of while above.</summary>
    public bool caveCitizen;

    /// <summary>Those that it passes through at present.</summary>
    private readonly List<Collider> colliders = [];
    private Collider? col;
    private AutoWayPoint? forgottenWayPoint;

    public abstract CharacterBody Body { get; }

    protected override float BackSightRange => backSightRange;

    protected override float WalkSpeed => Body.Movement.walkSpeed;

    protected override float RunSpeed => Body.Movement.runSpeed;

    protected override float WaterLevel => Body.cd?.waterLevel ?? float.NegativeInfinity;

    protected override bool IsMovedByBridge => Body.movedByPathfinding;

    protected override bool MayRunAnywhere => fleeWaypointsName.Length == 0;

    protected override bool CanSpeak => !Body.noRepeat && !Body.IsUnderWater && !Body.IsDead;

    protected override bool CanPanic => !Body.IsUnderWater && !Body.magicDamage;

    /// <summary>Whether it goes after a received target once it has stopped running from it.</summary>
    protected virtual bool ReturnsForRevenge => fleeOnDamage && searchForEnemies;

    private static bool IsPlayerInCaves => LevelStatus.skySystem.IfExists() is { caves: true };

    protected override void OnStart()
    {
        base.OnStart();
        col = Get<Collider>();
        headLookControl = Get<HeadLookController>();
        aimWeapons = GetAllBelow<AimWeapons>(includeInactive: true);
        if (agent is not null && agent.StoppingDistance >= pickNextWaypointDistance)
            agent.StoppingDistance = pickNextWaypointDistance / 2;
    }

    public override void FindPath(Vector3 destination)
    {
        if (Enabled)
            Body.moved = true;
        base.FindPath(destination);
    }

    public override void MoveTowards(Vector3 position)
    {
        var way = (position - Transform.Position).Flat;
        Body.reachedEndOfPath = HasReachedEndOfPath(way.Length());
        var easesIn = way.Length() <= 1 && Body.Movement.minMovementSpeed <= 0 && Body.movedByPathfinding;
        Body.MoveTowards(easesIn ? way : way.Normalized);
    }

    public override void RotateTowards(Vector3 position)
    {
        SetSpeed(0);
        Body.RotateTowards((position - Transform.Position).Flat);
    }

    /// <summary>A dancer counts as in danger, which keeps it from every other state.</summary>
    public void Dance(bool d)
    {
        if (!IsReady || (d ? danger && !dangerEnemy.Exists() && Body.dance : !Body.dance))
            return;

        danger = d;
        dangerEnemy = null;
        if (d)
            SetSpeed(0);
        Body.SetDancing(d);
    }

    /// <summary>Lets it pass through the characters around it, or collide with them again.</summary>
    public void IgnoreEnemies(bool ignore)
    {
        if (!col.Exists())
            return;

        IgnoreListed(false);
        colliders.Clear();
        if (!ignore)
            return;

        var characters = Layers.Mask(LayerNames.Friend, LayerNames.Enemy, LayerNames.Dog, LayerNames.Mech);
        var radius = SightRange > 0 ? SightRange : BlindIgnoreRadius;
        Physics.CollidersInSphere(lookFrom.Position, radius, characters, hitTriggers: false, into: colliders);
        IgnoreListed(true);
    }

    /// <summary>For when the player goes into or out of the caves: ends the encounter and changes waypoint group.</summary>
    public void ForgetEnemy()
    {
        if (caveCitizen)
            return;

        target = dangerEnemy = null;
        wasReceived = wasDetected = false;
        if (waypointsGroupName.Length == 0 || fleeWaypointsName.Length == 0)
            return;
        if (prevWayPoint.Exists() && prevWayPoint.groupName == waypointsGroupName)
            forgottenWayPoint = prevWayPoint;
        prevWayPoint = NearestWaypoint(IsPlayerInCaves ? waypointsGroupName : fleeWaypointsName);
    }

    /// <summary>Goes back to the waypoint that <see cref="ForgetEnemy"/> left.</summary>
    public void RememberEnemy()
    {
        if (!caveCitizen && prevWayPoint.Exists() && prevWayPoint.groupName != waypointsGroupName)
            curWayPoint = prevWayPoint = forgottenWayPoint;
    }

    protected override void BeginChain()
    {
        foreach (var aimer in aimWeapons)
            aimer.on = false;
        base.BeginChain();
    }

    protected override void ResetForNewLife()
    {
        base.ResetForNewLife();
        Dance(false);
        IgnoreEnemies(false);
    }

    protected override void SetSpeed(float speed) => Body.SetSpeed(speed);

    protected virtual bool HasReachedEndOfPath(float metresToSteeringPoint) =>
        usePathfinding switch
        {
            PathMode.AStar => Body.reachedEndOfPath,
            PathMode.Internal when agent.Exists() => agent.RemainingDistance < agent.StoppingDistance,
            _ => metresToSteeringPoint < EndOfWalk,
        };

    protected override void StandIdle()
    {
        LookAway(target);
        base.StandIdle();
    }

    protected override bool KeepsTarget() => !fleeOnDamage && base.KeepsTarget();

    protected override void TakeForced(Transform enemy)
    {
        base.TakeForced(enemy);
        if (fleeOnDamage)
            DangerEnemy(enemy);
    }

    protected override void BeginRunFromDanger()
    {
        if (fleeWaypointsName.Length > 0)
            curWayPoint = NearestWaypoint(IsPlayerInCaves == caveCitizen ? fleeWaypointsName : waypointsGroupName);
        if (fleeOnDamage && dangerEnemy.Exists())
            IgnoreEnemies(true);
    }

    protected override bool KeepsRunningFromDanger() =>
        !Body.dance
        && (Clock.Time < stopTimeout ? IsThreatened || !StopsRunningToFight() : danger && Body.IsUnderWater);

    /// <summary>Whether, with nothing left to run from, it cuts the run short.</summary>
    protected virtual bool StopsRunningToFight() => SeesTarget();

    protected override void EndRunFromDanger()
    {
        // A dancer stays "in danger" until the music stops.
        if (!Body.IsUnderWater && !Body.dance)
            danger = false;
        if (!ReturnsForRevenge)
            wasReceived = false;
        IgnoreEnemies(false);
    }

    private void IgnoreListed(bool ignore)
    {
        foreach (var other in colliders)
            if (other.Exists() && other != col)
                Physics.IgnorePair(col, other, ignore);
    }
}
