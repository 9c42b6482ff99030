namespace Kestrun;

// The fight: close in, fire a burst, step back, search.
public abstract partial class HumanBrain
{
    /// <summary>Metres within which it steps back instead of shooting.</summary>
    private const float TooClose = 2;
    private const float StepBackTime = 0.5f;

    /// <summary>Metres behind its body that must hold ground for it to step back.</summary>
    private const float StepRoom = 0.15f;

    private readonly List<CastHit> underfoot = [];

    /// <summary>Seconds after a run from danger in which it does not turn on an attacker that it cannot see.</summary>
    private const float ShakenTime = 1;

    /// <summary>Metres to the target at the last measurement.</summary>
    protected float distance;

    /// <summary>Metres to the target at the last burst.</summary>
    protected float currDistance;

    /// <summary>The earliest time of the next burst at longer range.</summary>
    private float shootTimer = Never;

    /// <summary>
    /// Its last step back left the target still too near: a wall or the edge of a drop at its back stopped it, or the target
    /// followed it. It fires its next burst from where it stands, for stepping back again would only keep it from ever firing
    /// at one who presses it.
    /// </summary>
    private bool cornered;

    protected virtual bool CanFight => !IsThreatened;

    /// <summary>Whether a near target makes it chase, and a very near one makes it step back.</summary>
    protected virtual bool MindsDistance => true;

    protected virtual bool MaySearch => searchForEnemies;

    /// <summary>Between bursts: whether it is still too far, or has time to find a better line.</summary>
    protected bool WantsToCloseIn => distance > dontComeCloserRange || Clock.Time < shootTimer;

    public Routine AttackPlayer()
    {
        ExpectNewGoal();
        var lastSeen = (target.IfExists() ?? Transform).Root.Position;
        cornered = false;
        while (PrepareFightStep() is { } foe)
        {
            if (CanSeeTarget(foe, FightSightRange()))
            {
                lastSeen = foe.Root.Position;
                NoticeFoe();
                if (distance < TooClose && MindsDistance && !cornered)
                {
                    yield return Run(MoveBackwards());
                    cornered = IsPresent(target) && DistanceTo(target) < TooClose;
                }
                else if (!IsBurstDue())
                {
                    if (!Manoeuvre(lastSeen))
                        yield break;
                }
                else if (FaceForBurst(lastSeen))
                {
                    yield return Run(Shoot());
                    if (!FinishBurst())
                        yield break;
                }
            }
            else
            {
                (wasReceived, currDistance) = (false, shootRange);
                if (MaySearch && IsTargetable(foe))
                    yield return Run(SearchForTarget(lastSeen));
                if (!wasReceived && !CanSeeTarget(target, FightSightRange()))
                {
                    target = null;
                    yield break;
                }
            }

            yield return Wait.Frame;
        }
    }

    public Routine MoveBackwards()
    {
        ExpectNewGoal();
        for (var left = StepBackTime; left > 0; left -= Clock.FrameTime)
        {
            if (!IsPresent(target))
            {
                SetSpeed(0);
                yield break;
            }

            // Stepping back off the edge of a deck or a pier is no way out: it stands there, and fires from there.
            if (!HasGroundBehind())
            {
                SetSpeed(0);
                yield break;
            }

            BackAwayFrom(target, RunSpeed);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Ground under the back of its body a step away, where its step back takes it: no lower than a step and a walkable
    /// slope down. It steps along its own back while it still turns to the target, so that is where it looks. Nobody's
    /// body is ground to it.
    /// </summary>
    private bool HasGroundBehind()
    {
        if (Object.Get<CapsuleController>() is not { } own)
            return true;

        var reach = own.Radius + StepRoom;
        var back = -Transform.Forward.Flat.Normalized;
        var from = Transform.Position + back * reach + Vector3.Up * own.StepHeight;
        foreach (
            var hit in Physics.RaycastAll(from, Vector3.Down, underfoot, 2 * own.StepHeight + reach, hitTriggers: false)
        )
            if (hit.Collider.Transform.Root.Object.Get<CapsuleController>() is null)
                return true;
        return false;
    }

    protected abstract Routine SearchForTarget(Vector3 lastSeen);

    /// <summary>What it does while it sees the target and no burst is due. False ends the fight.</summary>
    protected abstract bool Manoeuvre(Vector3 targetPlace);

    protected abstract void OnTargetGone();

    protected virtual float FightSightRange() => RangeToTarget;

    protected virtual void NoticeFoe()
    {
        wasDetected = true;
        if (distance < moveOnRange && MindsDistance)
            moveTowardsEnemies = searchForEnemies = true;
        if (distance > shootRange)
            currDistance = shootRange;
    }

    /// <summary>Turns to the target, and tells whether it can take aim now.</summary>
    protected virtual bool FaceForBurst(Vector3 targetPlace)
    {
        RotateTowards(targetPlace);
        return AngleTo(targetPlace) < shootAngle && !Body.busy;
    }

    /// <summary>False ends the fight.</summary>
    protected virtual bool FinishBurst()
    {
        SendEnemy(target);
        currDistance = MathF.Max(distance, dontComeCloserRange);
        shootTimer =
            distance > dontComeCloserRange ? Deadline(shootTimeStep) : Clock.Time + (canSeeAimed ? 0 : AimPatience);
        canSeeAimed = true;
        return true;
    }

    protected void BackAwayFrom(Transform thing, float speed)
    {
        SetSpeed(speed);
        Body.RotateTowards((thing.Position - Transform.Position).Flat);
        Body.MoveBackwards();
    }

    /// <summary>One frame of a search: it runs to the place and waits there.</summary>
    protected void SearchAt(Vector3 place)
    {
        LookAway(target);
        FindPath(place);
        SetSpeed(Body.reachedEndOfPath ? 0 : RunSpeed);
    }

    /// <summary>The target to fight in this step, or none if the fight is over.</summary>
    private Transform? PrepareFightStep()
    {
        StopAim();
        if (!CanFight)
            return null;
        if (!IsPresent(target))
        {
            OnTargetGone();
            return null;
        }

        RefreshTarget();
        distance = DistanceTo(target);
        if (distance > attackRange && !wasReceived)
            return target = null;
        if (fleeOnDamage && Clock.Time < stopTimeout + ShakenTime)
            wasReceived = false;
        return target;
    }

    private bool IsBurstDue() =>
        distance < shootRange
        && (
            distance <= dontComeCloserRange
            || MathF.Abs(distance - currDistance) > shootDistStep
            || Clock.Time > shootTimer
        );
}
