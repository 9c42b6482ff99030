namespace Kestrun;

/// <summary>
/// An animal or a monster, brain and body in one component. It bites, leaps, drops from ceilings or fires the guns below
/// it; with its eye point tagged "Friend" it follows the player and fights the player's enemies.
/// </summary>
public sealed partial class AnimalAI : CharacterBrain
{
    /// <summary>Metres that it sees ahead, and that its reports carry.</summary>
    public float sightRange = 40;

    public bool canOpenDoors;

    public AnimalAI() => (searchTimeMin, searchTimeMax, moveOnRange) = (30, 60, 0);

    protected override float SightRange => sightRange;

    protected override bool IsReady => HasStarted && body.controller is not null;

    protected override float ForceDelay => 0.5f;

    protected override bool ReturnsForRevenge => base.ReturnsForRevenge && shootEnemies && !IsOnPlayersSide;

    protected override void OnStart()
    {
        base.OnStart();
        StartBody();
        magicShootEmitters = magicShootEffect.IfExists()?.GetAllBelow<ParticleEmitter>() ?? [];
        playerDetection = IsOnPlayersSide && SeesPlayer(minDistanceToPlayer);
    }

    /// <summary>It has come back to life.</summary>
    public void IsDead() => ResetForNewLife();

    public override Routine Patrol()
    {
        curWayPoint = prevWayPoint = NearestWaypoint(waypointsGroupName);
        while (true)
        {
            DropLostTarget();
            RefreshTarget();
            if (ChooseState() is { } state)
                yield return Run(state);
            yield return Wait.Frame;
        }
    }

    /// <summary>A hostile animal turns on whoever hurts it, its own side included.</summary>
    public override void DamageEnemy(Transform? enemy) => AnswerAnyAttacker(enemy);

    public override void DangerEnemy(Transform? enemy)
    {
        if (moveTowardsEnemies && (!IsOnPlayersSide || !IsPlayerOrFriend(enemy) || LosesNerve()))
            base.DangerEnemy(enemy);
    }

    /// <summary>About one of its own side a friendly animal only warns, and takes the warning itself.</summary>
    public override void SendEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;

        if (IsOnPlayersSide && IsPlayerOrFriend(enemy))
            TellSide(Messages.DangerEnemy, enemy, includingItself: true);
        else
            TellSide(Messages.SetEnemy, enemy);
    }

    public static bool Accedentally() => PlayerShotByAccident();

    protected override void BeginChain()
    {
        base.BeginChain();
        if (walkSounds.Count > 0 && runSounds.Count > 0)
            Run(PlayStepSounds());
    }

    protected override void ResetForNewLife()
    {
        base.ResetForNewLife();
        playerDetected = distAttack = false;
        CloseHitWindow();
        body.a?.Stop(attackAnimation);
        body.Reset();
        if (!shootEnemies)
            barkTimer = Deadline(barkInterval);
    }

    protected override void DropLostTarget()
    {
        base.DropLostTarget();
        if (target is null)
            CloseHitWindow();
    }

    /// <summary>Unlike the other brains, an animal walks its waypoints only in a pass that has nothing else to do.</summary>
    protected override Routine? ChooseState()
    {
        var isSeen = SeesTarget();
        SetHeadLookEffect(target, 0, isSeen && !shootEnemies ? 1 : 0, SlowLook);

        if (IsThreatened)
            return body.dance ? null : StopAttack();
        if (shootEnemies && (isSeen || wasReceived))
            return Confront();

        if (IsOnPlayersSide && !wasReceived && (playerDetected || SeesPlayer(playerLostDistance)))
        {
            playerDetected = true;
            if (moveTowardsEnemies)
                return ThenForgetRoute(GoTogether());

            ForgetRoute();
            return null;
        }

        if (!shootEnemies)
            KeepWatch(isSeen);
        var goal = WaypointOrHome;
        return Walk() is { } pause ? ThenSetOff(pause, goal) : null;
    }

    protected override bool IsPauseInterrupted() =>
        base.IsPauseInterrupted() || (IsOnPlayersSide && SeesPlayer(playerLostDistance));

    protected override bool StopsRunningToFight() => IsOnPlayersSide && base.StopsRunningToFight();

    private Routine Confront()
    {
        if (TryGrowl())
            SendEnemy(target);
        wasDetected = true;
        barkTimer = Deadline(barkInterval);
        return LosesNerve() ? ThenForgive(Flee()) : ThenForgetRoute(AttackPlayer());
    }

    /// <summary>One that does not fight growls at what it sees, and barks while it sees nothing.</summary>
    private void KeepWatch(bool isSeen)
    {
        if (isSeen && TakeTurn(growlSound.Count > 0, ref growlTimer, growlInterval))
        {
            au?.Stop();
            Utter(growlSound);
            barkTimer = Deadline(barkInterval);
            SendEnemy(target);
        }
        else if (!isSeen && !wasReceived)
            TryBark();
    }

    private Routine ThenForgetRoute(Routine state)
    {
        yield return Run(state);
        ForgetRoute();
    }

    private Routine ThenSetOff(Routine pause, Vector3 pausedAt)
    {
        yield return Run(pause);
        SetSpeed(WalkSpeed);
        FindPath(pausedAt);
    }
}
