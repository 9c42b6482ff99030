namespace Kestrun;

// Closing in on a target, and backing off from it.
public sealed partial class AnimalAI
{
    /// <summary>The slant distance over the flat one for a target 45 degrees above or below.</summary>
    private const float SteepestReach = 1.414f;

    /// <summary>A retreat that covers fewer capsule radii than this has failed.</summary>
    private const float ShortestRetreat = 3;

    /// <summary>The half width of the way that a leap needs clear, as a share of the capsule's radius.</summary>
    private const float LaneWidth = 0.5f;

    /// <summary>How close it comes to somebody in a leap ahead of it before it stops, and what counts as ahead.</summary>
    private const float ElbowRoom = 0.1f;
    private const float AheadCosine = 0.7f;

    /// <summary>How far one that stops from a run comes on before it stands.</summary>
    private const float RunOn = 0.3f;

    /// <summary>The widest body that it looks out for.</summary>
    private const float WidestNeighbour = 1;

    /// <summary>How far a leap carries one that presses on past where it stopped.</summary>
    private const float LeapCarry = 0.1f;

    /// <summary>How far behind it there must be room for one that gives ground.</summary>
    private const float StepRoom = 0.15f;

    private readonly List<Collider> inTheWay = [];
    private readonly List<(CapsuleController Body, Vector3 Apart)> neighbours = [];
    private readonly List<CastHit> underfoot = [];

    /// <summary>Beyond this it approaches at a walk. A friendly animal leaves the player for an enemy within it.</summary>
    public float attackRange = 20;

    /// <summary>Degrees off its nose within which it bites or fires.</summary>
    public float attackAngle = 10;

    /// <summary>The reach of a bite.</summary>
    public float jumpRange = 2.5f;

    /// <summary>The chance, once an approach, that it backs off when it is in reach but facing the wrong way.</summary>
    public float retreatProbability;

    /// <summary>It steps straight back, instead of turning and running.</summary>
    public bool retreatBackwards = true;

    public float retreatDistance = 3;

    /// <summary>Hit and run: it always backs off when in reach, and attacks on the bark timer instead.</summary>
    public bool onlyRetreat;

    /// <summary>It stalks a target that faces it, and runs down one that turns away.</summary>
    public bool chaseMode;

    public bool usePredictedPos;

    /// <summary>In reach it turns on the spot instead of pressing on.</summary>
    public bool stopWhenAttack;

    /// <summary>How far its nose stands ahead of its middle. Pressing on, it stops once the nose is at the target's body.</summary>
    public float noseAhead;

    /// <summary>
    /// How far past its capsule its strikes swing out to its sides. One that stops to strike steps round its prey, away
    /// from anybody standing nearer to it than that, and strikes only once it has room, so that no swing goes into him.
    /// </summary>
    public float swingRoom;

    private float attackSpeed;
    private float attackTimer = Never;

    // Since when it has stood in reach with somebody in its swing, and whether it still waits there for room.
    private float roomSoughtSince = Never;
    private bool waitsForRoom;

    /// <summary>The retreat has been rolled for in this approach.</summary>
    private bool retreat;

    /// <summary>The last retreat could not get away.</summary>
    private bool notWalkable;

    private List<Vector3>? path;

    private bool IsOnCeiling => body.cm is { upsidedown: true };

    public void Path(List<Vector3> route) => path = route;

    public Routine AttackPlayer()
    {
        ExpectNewGoal();
        retreat = false;
        (roomSoughtSince, waitsForRoom) = (Never, false);
        var quarry = new Quarry();
        while (!IsThreatened && IsPresent(target))
        {
            RefreshTarget();
            var distance = IsOnCeiling ? FlatDistanceTo(target) : DistanceTo(target);
            if (distance > sightRange && !wasReceived)
            {
                target = null;
                yield break;
            }

            if (fleeOnDamage && Clock.Time < stopTimeout + 1)
                wasReceived = false;

            if (!SeesTarget())
            {
                CloseHitWindow();
                wasReceived = false;
                if (searchForEnemies && IsTargetable(target))
                    yield return Run(SearchPlayer(target));
                if (!wasReceived && !SeesTarget())
                {
                    target = null;
                    yield break;
                }
            }
            else if (!CloseIn(target, quarry, distance))
            {
                if (AttackFromAfar() is { } attackFromAfar)
                    yield return Run(attackFromAfar);
            }
            else if (!onlyRetreat && AngleTo(target.Position) < attackAngle)
            {
                // The lane is looked at only when a bite is due. A swing begun with the prey inside its reach would go
                // into him: it gives ground first.
                if (
                    Clock.Time > attackTimer
                    && !IsLeapBlocked(target)
                    && !waitsForRoom
                    && !IsCrowding(target)
                    && TakeTurn(true, ref attackTimer, attackInterval)
                )
                    yield return Run(BiteAndReport());
            }
            else if (DecidesToRetreat())
            {
                yield return Run(Retreat(RetreatPoint(target, distance)));
                if (retreatBackwards)
                {
                    wasReceived = false;
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    public Routine Retreat(Vector3 position)
    {
        ExpectNewGoal();
        notWalkable = false;
        var start = Transform.Position;
        var backing = false;
        var left = retreatDistance / RunSpeed;
        for (; left > 0 && !IsThreatened && !notWalkable; left -= Clock.FrameTime)
        {
            SetHeadLookEffect(target, 0, 1, QuickLook);
            SetSpeed(RunSpeed);
            // One that turned its back on prey still at its nose would swing its hind end, a tail curled over its back
            // and out past its capsule, into him as he comes on: it gives ground facing him for the rest of the run,
            // for one that turned on the edge of its reach would step back into it.
            backing |= !retreatBackwards && target.Exists() && IsCrowding(target);
            if (backing && target.Exists() && HasRoomBehind(target))
                GiveGround(target);
            else if (!retreatBackwards)
                RetreatByPath(position);
            else if (IsAtBrinkBehind())
            {
                // Backing off the edge of a deck or a roof is no way out.
                SetSpeed(0);
                notWalkable = true;
            }
            else
                body.MoveBackwards();
            yield return Wait.Frame;
        }

        notWalkable |= left <= 0 && IsNoWayOut(start);
        retreat = false;
        ExpectNewGoal();
    }

    private bool IsAtBrinkBehind() =>
        body.controller is { } own && !HasGroundBehind(own, -Transform.Forward.Flat.Normalized);

    private float FlatDistanceTo(Transform thing) => (thing.Position - Transform.Position).Flat.Length();

    /// <summary>One frame's move toward a target that it sees. True when that is there to be bitten.</summary>
    private bool CloseIn(Transform seen, Quarry quarry, float distance)
    {
        wasDetected = true;
        quarry.Track(seen);
        var isInReach = IsInReach(seen);
        var isEscaping =
            isInReach && moveTowardsEnemies && Clock.Time < attackTimer && quarry.MovesAway(Transform.Forward);
        if (distance < moveOnRange)
            moveTowardsEnemies = searchForEnemies = true;
        SetChaseSpeed(quarry, distance, isEscaping);
        SetHeadLookEffect(seen, 0, 1, QuickLook);

        // One that runs after its prey and closes on it does not run on into its back.
        if (isInReach && (!isEscaping || IsCrowding(seen)))
        {
            var beside = NeighbourToWaitFor(seen);
            waitsForRoom = beside is not null;
            if (IsCrowding(seen))
                GiveGround(seen);
            else if (beside is { } neighbour)
                StepRound(seen, neighbour);
            else if (stopWhenAttack)
                RotateTowards(quarry.Position);
            else if (IsToHold(seen))
                HoldAtNose(seen);
            else
            {
                MoveStraightAt(quarry.Position);
                StopShortOfNose(seen);
            }
            return true;
        }

        CloseHitWindow();
        retreat = false;
        (roomSoughtSince, waitsForRoom) = (Never, false);
        var goal = usePredictedPos ? quarry.Predict(distance, jumpRange) : quarry.Position;
        if (isEscaping)
            MoveStraightAt(quarry.Position);
        else if (IsComingUpBeside(seen) is { } neighbour)
            MoveApart(seen, neighbour);
        else if (moveTowardsEnemies)
            FindPath(goal);
        return false;
    }

    private bool IsInReach(Transform seen) => FlatDistanceTo(seen) < jumpRange && IsLevelWith(seen);

    /// <summary>
    /// The target stands no more than about 45 degrees above or below it, at its feet. A ceiling crawler drops on what is
    /// under it, however far down.
    /// </summary>
    private bool IsLevelWith(Transform seen)
    {
        var slant = Vector3.Distance(Transform.Position, seen.Position with { Y = seen.Root.Position.Y });
        return IsOnCeiling || slant <= SteepestReach * FlatDistanceTo(seen);
    }

    /// <summary>
    /// Its nose is at the prey's body. Prey on a floor above or below is not: a dog under a loft would stand there with
    /// its nose at the boards instead of going round by the stair.
    /// </summary>
    private bool IsNoseAt(Transform seen) =>
        noseAhead > 0 && FlatDistanceTo(seen) <= noseAhead + BodyTowardsMe(seen.Root) && IsLevelWith(seen);

    /// <summary>
    /// Somebody in a leap just ahead of it, towards the prey, within an elbow's room of its body. Upright bodies that far
    /// apart do not touch; nearer, one that rises or comes down beside the other slides off it, and on into the prey.
    /// </summary>
    private bool IsLeaperAhead(Transform prey)
    {
        if (noseAhead <= 0 || body.controller is not { } own)
            return false;

        var way = (prey.Position - Transform.Position).Flat.Normalized;
        foreach (var (other, apart) in NeighboursWithin(own, own.Radius + ElbowRoom, prey))
        {
            if (
                apart.Length() <= own.Radius + other.Radius + ElbowRoom
                && Vector3.Dot(apart.Normalized, way) > AheadCosine
                && other.Object.Get<CharacterMotor>() is { grounded: false }
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// One with a reach ahead of it whose prey has come in nearer than that reach, by walking, running or backing into it:
    /// a swing or a bite from there would go into the prey's body rather than come to it, and its head would stay in him.
    /// The reach is measured to the prey's capsule, not to a beast's nose: a dog that faces it stands with its nose out
    /// that far, and one that kept clear of the nose would back away from every bite and never swing. One that presses on
    /// stops a leap's carry short of its nose, and does not count that carry.
    /// </summary>
    private bool IsCrowding(Transform prey) =>
        noseAhead > 0
        && FlatDistanceTo(prey)
            < noseAhead + (prey.Root.Object.Get<CapsuleController>()?.Radius ?? 0) - (stopWhenAttack ? 0 : LeapCarry)
        && IsLevelWith(prey)
        && HasRoomBehind(prey);

    /// <summary>
    /// Nothing stands at its back, a step away from the prey: no wall, railing or body. With its back to one it has no
    /// ground to give, and strikes from where it stands.
    /// </summary>
    private bool HasRoomBehind(Transform prey)
    {
        if (body.controller is not { } own)
            return true;

        var back = (Transform.Position - prey.Position).Flat.Normalized;
        var at = Transform.ToWorldPoint(own.Center) + back * StepRoom;
        foreach (var met in Physics.CollidersInSphere(at, own.Radius, hitTriggers: false, into: inTheWay))
            if (met.Transform.Root != Transform && met.Transform.Root != prey.Root)
                return false;
        return HasGroundBehind(own, back);
    }

    /// <summary>
    /// Ground to step back onto: under the back of its body a step away, no lower than it walks down. Past the edge of a
    /// pier, a roof or a loft it would step off into the drop. Nobody's body is ground to it.
    /// </summary>
    private bool HasGroundBehind(CapsuleController own, Vector3 back)
    {
        // As far down as a step and, beyond it, a slope as steep as it walks.
        var reach = own.Radius + StepRoom;
        var from = Transform.Position + back * reach + Vector3.Up * own.StepHeight;
        var depth = 2 * own.StepHeight + reach;
        foreach (var hit in Physics.RaycastAll(from, Vector3.Down, underfoot, depth, hitTriggers: false))
            if (hit.Collider.Transform.Root.Object.Get<CapsuleController>() is null)
                return true;
        return false;
    }

    /// <summary>
    /// One that stops to strike, coming on at its prey shoulder to shoulder with somebody: the neighbour, whom its arms
    /// would swing into on the way and at the prey.
    /// </summary>
    private Vector3? IsComingUpBeside(Transform prey) =>
        stopWhenAttack && moveTowardsEnemies && IsLevelWith(prey) ? NeighbourInSwing(prey) : null;

    /// <summary>
    /// One that stops to strike and swings wide, with somebody ahead of it on its way to the prey, nearer than its arms
    /// reach, held out before it, and the way that it comes on after it stops from a run.
    /// </summary>
    private bool IsBehindAnother(Transform prey)
    {
        if (!stopWhenAttack || swingRoom <= 0 || body.controller is not { } own)
            return false;

        var way = (prey.Position - Transform.Position).Flat.Normalized;
        var reach = own.Radius + swingRoom + RunOn;
        foreach (var (other, apart) in NeighboursWithin(own, reach, prey))
            if (apart.Length() < reach + other.Radius && Vector3.Dot(apart.Normalized, way) > AheadCosine)
                return true;
        return false;
    }

    /// <summary>
    /// In reach, the body that its swings would go into, for as long as it waits for room: one wedged between walls or
    /// people waits a bite's interval and then strikes from where it stands, or two side by side in a passage would
    /// step round for as long as the prey stood there.
    /// </summary>
    private Vector3? NeighbourToWaitFor(Transform prey)
    {
        if (!stopWhenAttack || NeighbourInSwing(prey) is not { } neighbour)
        {
            roomSoughtSince = Never;
            return null;
        }
        if (roomSoughtSince == Never)
            roomSoughtSince = Clock.Time;
        return Clock.Time - roomSoughtSince < attackInterval ? neighbour : null;
    }

    /// <summary>The nearest body beside it, other than the prey, that its swings would reach into, if any.</summary>
    private Vector3? NeighbourInSwing(Transform prey)
    {
        if (swingRoom <= 0 || body.controller is not { } own)
            return null;

        Vector3? nearest = null;
        var reach = own.Radius + swingRoom;
        foreach (var (other, apart) in NeighboursWithin(own, reach, prey))
            if (apart.Length() < reach + other.Radius && (nearest is null || apart.Length() < nearest.Value.Length()))
                nearest = apart;
        return nearest is { } found ? Transform.Position + found : null;
    }

    /// <summary>
    /// The bodies about its own, other than the prey's, that may stand within the reach of its centre and the widest of
    /// them: each with the way to it over the ground, from where it stands. The list is used again at the next call.
    /// </summary>
    private List<(CapsuleController Body, Vector3 Apart)> NeighboursWithin(
        CapsuleController own,
        float reach,
        Transform prey
    )
    {
        neighbours.Clear();
        var near = Physics.CollidersInSphere(
            Transform.ToWorldPoint(own.Center),
            reach + WidestNeighbour,
            hitTriggers: false,
            into: inTheWay
        );
        foreach (var met in near)
            if (met is CapsuleController { Enabled: true } other && other != own && other.Transform != prey.Root)
                neighbours.Add((other, (other.Transform.Position - Transform.Position).Flat));
        return neighbours;
    }

    /// <summary>
    /// It walks round the prey, at the distance where it stands, away from the neighbour beside it, until its swings have
    /// room.
    /// </summary>
    private void StepRound(Transform prey, Vector3 neighbour)
    {
        var fromPrey = (Transform.Position - prey.Position).Flat;
        var round = Vector3.Cross(Vector3.Up, fromPrey).Normalized;
        if (Vector3.Dot(round, (Transform.Position - neighbour).Flat) < 0)
            round = -round;
        SetSpeed(WalkSpeed);
        MoveStraightAt(prey.Position + (fromPrey + round * swingRoom).Normalized * fromPrey.Length());
    }

    /// <summary>It comes on at the prey aslant, away from the neighbour at its shoulder, until they have room.</summary>
    private void MoveApart(Transform prey, Vector3 neighbour)
    {
        var on = (prey.Position - Transform.Position).Flat.Normalized;
        var away = (Transform.Position - neighbour).Flat.Normalized;
        MoveStraightAt(Transform.Position + on + away);
    }

    /// <summary>It steps straight back from the prey, still facing it, as fast as it runs.</summary>
    private void GiveGround(Transform prey)
    {
        SetSpeed(RunSpeed);
        body.RotateTowards((prey.Position - Transform.Position).Flat);
        body.MoveBackwards();
    }

    /// <summary>It stops where it is, and waits: its nose is at the prey, or somebody leaps just ahead of it.</summary>
    private bool IsToHold(Transform prey) => IsNoseAt(prey) || IsLeaperAhead(prey);

    /// <summary>
    /// Somebody stands between it and its prey, where a leap would come down on his back. It presses on round him instead,
    /// or the one leapt on, leaping in his turn, would slide out forward from under it and into the prey.
    /// </summary>
    private bool IsLeapBlocked(Transform prey)
    {
        if (!jumpWhenAttack || noseAhead <= 0 || body.controller is not { } own)
            return false;

        var way = (prey.Position - Transform.Position).Flat;
        var clear = way.Length() - BodyTowardsMe(prey.Root) - own.Radius;
        if (clear <= 0)
            return false;

        var (from, towards) = (Transform.ToWorldPoint(own.Center), way.Normalized);
        var lane = own.Radius * LaneWidth;
        var first = from + towards * (own.Radius + lane);
        var last = from + towards * MathF.Max(own.Radius + lane, clear);
        foreach (var met in Physics.CollidersInCapsule(first, last, lane, hitTriggers: false, into: inTheWay))
            if (met is CapsuleController { Enabled: true } other && other != own && other.Transform != prey.Root)
                return true;
        return false;
    }

    /// <summary>
    /// One that presses on goes no further in the next frame, on the ground or in a leap, than a leap's carry past where its
    /// nose is at the prey, as far as a frame at sixty a second takes it. It stops once it is there, but a long frame would
    /// carry it further first, into the prey's body and across the way of those beside it.
    /// </summary>
    private void StopShortOfNose(Transform prey)
    {
        if (noseAhead <= 0 || body.cm is not { } mover || Clock.FrameTime <= 0)
            return;

        // Only the way that it makes towards the prey counts: one still turning to him goes on round.
        var movement = mover.movement;
        var leaps = mover.inputJump || mover.IsJumping();
        var speed = leaps ? movement.maxJumpSpeed * movement.jumpMultiplier : movement.maxForwardSpeed;
        var towards = Vector3.Dot(mover.inputMoveDirection.Flat, (prey.Position - Transform.Position).Flat.Normalized);
        var closing = speed * towards * Clock.FrameTime;
        // One already inside that, as under prey that has risen above it, comes no nearer; a way that brings it no nearer
        // is left as it is.
        var room = MathF.Max(FlatDistanceTo(prey) - noseAhead - BodyTowardsMe(prey.Root) + LeapCarry, 0);
        if (closing > room)
            mover.inputMoveDirection *= room / closing;
    }

    /// <summary>
    /// Stands and turns to the prey. Its speed goes to nought, and its mover carries no way over from the frame before, so
    /// nothing takes it on into the prey.
    /// </summary>
    private void HoldAtNose(Transform prey) => RotateTowards(prey.Position);

    /// <summary>
    /// How far the prey's body stands out from its middle towards this animal: its capsule, or, for an animal that faces
    /// it, its nose, so that two animals face to face stop with room between their muzzles for both to bite.
    /// </summary>
    private float BodyTowardsMe(Transform prey)
    {
        var radius = prey.Object.Get<CapsuleController>()?.Radius ?? 0;
        if (prey.Object.Get<AnimalAI>() is not { noseAhead: > 0 } animal)
            return radius;

        var towardsMe = (Transform.Position - prey.Position).Flat.Normalized;
        return MathF.Max(radius, animal.noseAhead * Vector3.Dot(prey.Forward.Flat.Normalized, towardsMe));
    }

    private void MoveStraightAt(Vector3 position)
    {
        body.moved = false;
        MoveTowards(position);
    }

    private void SetChaseSpeed(Quarry quarry, float distance, bool isEscaping)
    {
        if (distance > attackRange)
        {
            attackSpeed = wasReceived && !chaseMode ? RunSpeed : WalkSpeed;
            SetSpeed(attackSpeed);
            TryGrowl();
            return;
        }

        attackSpeed = chaseMode ? quarry.StalkingPace(Transform.Forward, attackSpeed, animalMovement) : RunSpeed;
        SetSpeed(isEscaping ? MathF.Min(attackSpeed, quarry.Speed) : attackSpeed);
    }

    /// <summary>When the bark timer is due: barks and reports, and gives the attack that it has for that moment, if any.</summary>
    private Routine? AttackFromAfar()
    {
        if (Clock.Time <= barkTimer)
            return null;

        barkTimer = Clock.Time + barkInterval * Rng.Range(0.5f, 2);
        if (onlyRetreat)
            return BiteAndReport();

        if (barkSound.Count > 0 && (useDistAttackAnim || !playing))
        {
            Utter(barkSound);
            SendEnemy(target);
        }
        return useDistAttackAnim && distAttackAnim is not null ? DistShoot() : null;
    }

    private bool DecidesToRetreat()
    {
        if (retreat)
            return false;

        retreat = true;
        return onlyRetreat || Rng.Value() < retreatProbability;
    }

    /// <summary>Away from the target, or past it to one side if the way back was blocked last time.</summary>
    private Vector3 RetreatPoint(Transform from, float distance)
    {
        var toTarget = (from.Position - Transform.Position).Flat;
        var way = notWalkable ? toTarget + new Vector3(Rng.Range(-1f, 1f), 0, 1).Normalized : -toTarget;
        return Transform.Position + way * (retreatDistance - distance);
    }

    private void RetreatByPath(Vector3 position)
    {
        FindPath(position);
        var route = usePathfinding switch
        {
            PathMode.Internal when agent is { HasPath: true } => agent.Corners,
            PathMode.AStar => path,
            _ => null,
        };
        if (route is not [.., var end] || !IsNoWayOut(end))
            return;

        agent?.ResetPath();
        path = null;
        notWalkable = true;
    }

    private bool IsNoWayOut(Vector3 point) =>
        Vector3.Distance(Transform.Position, point) < ShortestRetreat * body.controller?.Radius;
}
