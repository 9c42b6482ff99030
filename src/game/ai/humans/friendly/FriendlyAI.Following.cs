namespace Kestrun;

// Keeping up with the player, and crouching when the player does.
public sealed partial class FriendlyAI
{
    /// <summary>Metres of room that a recruit leaves the player.</summary>
    private const float PersonalSpace = 1.5f;

    /// <summary>
    /// Metres between his middle and another's within which a follower who stands makes room: what he carries reaches about
    /// 0.7 m before him, and the other is a third of a metre thick.
    /// </summary>
    private const float ElbowRoom = 1.1f;

    /// <summary>
    /// Seconds for which he backs away from another, and after which he tries again if there is still no room: a wall
    /// behind him does not keep him treading there.
    /// </summary>
    private const float MakingRoomTime = 1,
        MakingRoomPause = 3;

    /// <summary>Degrees by which what it attends to may be off its front before it turns.</summary>
    private const float AngleToPlayer = 90;

    /// <summary>Within this many metres of losing the player it walks instead of running.</summary>
    private const float LosingMargin = 0.5f;

    private readonly List<Collider> nearby = [];

    /// <summary>It stands by the player.</summary>
    private bool reached;
    private float nextRoomMaking = Never;
    private bool isCrouchPending;
    private bool hasCrouchedShape;
    private float currLookFromY;

    public Routine GoTogether()
    {
        ExpectNewGoal();
        reached = false;
        while (PlayerToFollow() is { } player)
        {
            if (Follow(player, seenEnemy: wasDetected ? target : null) is { } detour)
                yield return Run(detour);
            yield return Wait.Frame;
        }
    }

    public Routine StepBackwards(Transform obj)
    {
        ExpectNewGoal();
        while (IsPresent(obj) && (obj.Position - Transform.Position).Flat.Length() <= PersonalSpace)
        {
            BackAwayFrom(obj, WalkSpeed);
            yield return Wait.Frame;
        }

        SetSpeed(0);
    }

    /// <summary>Backs away from a friend who stands too close, for a while at most.</summary>
    public Routine MakeRoom(Transform other)
    {
        ExpectNewGoal();
        for (var left = MakingRoomTime; IsPresent(other) && IsWithinElbowRoom(other); left -= Clock.FrameTime)
        {
            if (left <= 0)
            {
                nextRoomMaking = Clock.Time + MakingRoomPause;
                break;
            }
            BackAwayFrom(other, WalkSpeed);
            yield return Wait.Frame;
        }

        SetSpeed(0);
    }

    /// <summary>Takes up the player's posture, after a human delay.</summary>
    public Routine Crouch()
    {
        if (isCrouchPending)
            yield break;

        isCrouchPending = true;
        yield return Wait.Seconds(Rng.Range(1f, 3f));
        aiAnim.crouch = isRecruit && playerDetected && !LevelStatus.vehicle && IsPlayerCrouching;
        FitShapeToPosture();
        isCrouchPending = false;
    }

    private static LayerMask FriendLayer => Layers.Mask(LayerNames.Friend);

    private static bool IsPlayerCrouching => CurrentPlayer is { tpsAnim.crouch: true };

    /// <summary>None when something more pressing has come up, or the player is lost.</summary>
    private Transform? PlayerToFollow()
    {
        var player = CurrentPlayer?.playerTransform;
        if (!IsPresent(player))
        {
            LosePlayer();
            return null;
        }

        if (IsThreatened || IsOnItsWay || wasReceived || isEmpty)
            return null;

        RefreshTarget();
        wasDetected = SeesTarget();
        if (wasDetected && !(commandCease && DistanceTo(target!) > moveOnRange))
            return null;
        if (IsDevoted || DistanceTo(player) <= playerLostDistance)
            return player;

        playerDetected = false;
        return null;
    }

    /// <summary>One frame of following. Gives a sub-state to wait for, if one is needed.</summary>
    private Routine? Follow(Transform player, Transform? seenEnemy)
    {
        var gap = DistanceTo(player);
        var seesPlayer = SeesPlayer(playerLostDistance);
        var looks = seesPlayer && !Body.waiting && (seenEnemy is not null || reached);
        SetHeadLookEffect(seenEnemy ?? player, 0, looks ? 1 : 0, QuickLook);

        if (!seesPlayer && gap > minDistanceToPlayer)
        {
            reached = false;
            return commandMove ? null : SearchPlayer(player);
        }

        if (gap > (reached ? maxDistanceToPlayer : minDistanceToPlayer))
        {
            CatchUp(player, gap);
            return null;
        }

        var isBesidePlayer = seesPlayer && gap <= minDistanceToPlayer;
        reached = true;
        SetSpeed(0);
        if ((seenEnemy ?? (isBesidePlayer ? player : null)) is { } sight && AngleTo(sight.Position) > AngleToPlayer)
            RotateTowards(sight.Position);
        if (isBesidePlayer)
            GreetOnMeeting();

        // Room is measured on the ground, as the stepping back measures it: the player's point is well above a follower's
        // feet. At arm's length he is there whether or not somebody stands between, and whoever follows him, hired or
        // led, steps back out of his way, so that nobody fills a doorway that he wants to pass.
        var isInHisWay = (player.Position - Transform.Position).Flat.Length() < PersonalSpace;
        if (commandMove)
            return null;
        if (isInHisWay)
            return StepBackwards(player);
        return Clock.Time > nextRoomMaking && FriendTooClose() is { } other ? MakeRoom(other) : null;
    }

    private bool IsWithinElbowRoom(Transform other) => (other.Position - Transform.Position).Flat.Length() <= ElbowRoom;

    /// <summary>The nearest other friend whose body stands within elbow room.</summary>
    private Transform? FriendTooClose()
    {
        var (nearest, least) = ((Transform?)null, ElbowRoom);
        var centre = Transform.Position + Vector3.Up;
        foreach (var met in Physics.CollidersInSphere(centre, ElbowRoom, FriendLayer, hitTriggers: false, into: nearby))
            if (met is CapsuleController { Enabled: true } body && body.Object != Object)
            {
                var gap = (body.Transform.Position - Transform.Position).Flat.Length();
                if (gap < least)
                    (nearest, least) = (body.Transform, gap);
            }
        nearby.Clear();
        return nearest;
    }

    private void CatchUp(Transform player, float gap)
    {
        if (commandMove)
            SetSpeed(0);
        else
        {
            SetSpeed(!reached && gap > playerLostDistance - LosingMargin ? WalkSpeed : RunSpeed);
            FindPath(player.Root.ToWorldPoint(offsetFromPlayer));
        }

        if (gap > maxDistanceToPlayer)
            reached = false;
    }

    private void CopyPlayersCrouch()
    {
        if (!isRecruit || !playerDetected)
            aiAnim.crouch = false;
        else if (aiAnim.crouch != IsPlayerCrouching && !isCrouchPending)
            Run(Crouch());
        FitShapeToPosture();
    }

    // A release and a reset of the body also end a crouch, so the shape follows the flag whoever wrote it.
    private void FitShapeToPosture()
    {
        if (hasCrouchedShape == aiAnim.crouch)
            return;

        hasCrouchedShape = aiAnim.crouch;
        lookFrom.LocalPosition = lookFrom.LocalPosition with
        {
            Y = hasCrouchedShape ? aiAnim.crouchedLookFromY : currLookFromY,
        };
        if (Body.controller is not { } capsule)
            return;
        capsule.Height = hasCrouchedShape ? aiAnim.crouchedControllerHeight : aiAnim.currControllerHeight;
        capsule.Center = capsule.Center with { Y = capsule.Height / 2 + capsule.SkinWidth };
    }
}
