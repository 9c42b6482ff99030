namespace Kestrun;

// The two ways of running away: along waypoints from danger, and across country from a target.
public abstract partial class Brain
{
    /// <summary>A flight goes on while the enemy is seen within this many sight ranges.</summary>
    private const float FlightRenewalRange = 1.3f;

    /// <summary>When the present run from danger ends.</summary>
    protected float stopTimeout;
    private float panicRepathTimer = Never;

    public void Danger() => danger = true;

    public void SetStopTimeout() => stopTimeout = BeginFlightLeg();

    /// <summary>The run from danger.</summary>
    public Routine StopAttack()
    {
        ExpectNewGoal();
        BeginRunFromDanger();
        curWayPoint = PickNextWaypoint(curWayPoint);
        var knownEnemy = dangerEnemy.IfExists();
        SetStopTimeout();
        while (true)
        {
            RefreshTarget();
            if (!KeepsRunningFromDanger())
                break;

            Panic();
            WatchWhileFleeing(dangerEnemy);
            var goal = WaypointOrHome;
            if (NeedsNewRefuge(goal, knownEnemy))
            {
                PickNewRefuge();
                knownEnemy = dangerEnemy.IfExists();
            }

            RunTo(goal);
            yield return Wait.Frame;
        }

        EndRunFromDanger();
        wasDetected = false;
        dangerEnemy = null;
        curWayPoint = PickNextWaypoint(prevWayPoint);
    }

    /// <summary>The flight from the target.</summary>
    public Routine Flee()
    {
        ExpectNewGoal();
        var enemyPosition = (target.IfExists() ?? Transform).Position;
        var end = BeginFlightLeg();
        while (true)
        {
            RefreshTarget();
            if (IsThreatened)
                break;
            if (Clock.Time > end)
            {
                if (!CanSeeTarget(target, FlightRenewalRange * SightRange))
                    break;
                enemyPosition = target.Position;
                SendEnemy(target);
                end = BeginFlightLeg();
            }

            Panic();
            WatchWhileFleeing(target);
            RunTo(Transform.Position - fleeDistance * (enemyPosition - Transform.Position).Normalized.Flat);
            yield return Wait.Frame;
        }

        wasDetected = wasReceived = false;
        if (prevWayPoint.Exists())
            curWayPoint = PickNextWaypoint(prevWayPoint);
    }

    /// <summary>Rolls against <see cref="fleeProbability"/>.</summary>
    protected bool LosesNerve() => fleeProbability >= 1 || Rng.Value() < fleeProbability;

    /// <summary>Flees, and afterwards bears the player's side no grudge.</summary>
    protected Routine ThenForgive(Routine flight)
    {
        yield return Run(flight);
        if (HuntsEnemies && IsPlayerOrFriend(target))
            target = null;
    }

    /// <summary>Begins a stretch of running away, and tells when it ends.</summary>
    protected virtual float BeginFlightLeg() => Deadline(minFleeTime);

    protected virtual void BeginRunFromDanger() { }

    protected abstract bool KeepsRunningFromDanger();

    protected virtual void EndRunFromDanger() => danger = wasReceived = false;

    protected virtual void WatchWhileFleeing(Transform? enemy) { }

    private bool NeedsNewRefuge(Vector3 goal, Transform? knownEnemy) =>
        Clock.Time > panicRepathTimer
        || dangerEnemy.IfExists() != (danger ? null : knownEnemy)
        || Vector3.Distance(Transform.Position, goal) < pickNextWaypointDistance;

    private void PickNewRefuge()
    {
        if (danger)
            dangerEnemy = null;
        curWayPoint = PickNextWaypoint(curWayPoint);
        panicRepathTimer = Deadline(panicRepathInterval);
    }
}
