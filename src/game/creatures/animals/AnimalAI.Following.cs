namespace Kestrun;

// Keeping a friendly animal at the player's heel, and searching for whoever went out of sight.
public sealed partial class AnimalAI
{
    /// <summary>Seconds at the start of a search for which it keeps the pace of the fight.</summary>
    private const float PursuitTime = 1;

    /// <summary>Nearer than this it stops and greets.</summary>
    public float minDistanceToPlayer = 5;

    /// <summary>Once it has stopped, it sets off again when the player is this far away.</summary>
    public float maxDistanceToPlayer = 15;

    public float playerLostDistance = 50;

    /// <summary>It has found the player, and follows.</summary>
    [Transient]
    public bool playerDetected;

    /// <summary>The greeting has been given, or was not called for.</summary>
    private bool playerDetection;

    /// <summary>It has come to heel, and waits.</summary>
    private bool reached;

    public Routine GoTogether()
    {
        ExpectNewGoal();
        reached = false;
        while (CurrentPlayer is { } player && IsPresent(player.playerTransform) && !IsThreatened)
        {
            RefreshTarget();
            if (wasReceived || CanSeeTarget(target, inFront ? attackRange : backSightRange))
                yield break;

            var distance = DistanceTo(player.playerTransform);
            if (distance > playerLostDistance)
            {
                playerDetected = false;
                yield break;
            }

            SetHeadLookEffect(player.playerTransform, 0, body.waiting ? 0 : 1, QuickLook);
            MatchPace(player, distance);
            if (SeesPlayer(playerLostDistance))
                KeepUp(player, distance);
            else
            {
                yield return Run(SearchPlayer(player.playerTransform));
                reached = false;
            }
            yield return Wait.Frame;
        }
        playerDetection = playerDetected = false;
    }

    public Routine SearchPlayer(Transform obj) =>
        Search(obj, playerLostDistance, (point, seconds) => FollowTrail(obj, point, seconds));

    private void FollowTrail(Transform sought, Vector3 point, float secondsSearched)
    {
        if (sought == target && !attack)
            TryBark();

        // Lost from sight behind another who leaps at it, it waits rather than shove that one on into it.
        if (sought == target && IsToHold(sought))
        {
            HoldAtNose(sought);
            return;
        }

        // Lost from sight behind the back of another, nearer than its arms reach, it waits there rather than walk on and
        // put them into that one's back.
        if (sought == target && IsBehindAnother(sought))
        {
            HoldAtNose(sought);
            return;
        }

        FindPath(point);
        var isPursuing = !body.reachedEndOfPath && secondsSearched < PursuitTime;
        SetSpeed(body.reachedEndOfPath ? 0 : (isPursuing ? attackSpeed : RunSpeed));
        SetHeadLookEffect(sought, 0, isPursuing ? 1 : 0, isPursuing ? QuickLook : SlowLook);
    }

    private void MatchPace(Player player, float distance)
    {
        var isLeftBehind = !reached && Quarry.MovesAway(player.cm, player.cm.inputMoveDirection, Transform.Forward);
        attackSpeed = isLeftBehind || distance > (minDistanceToPlayer + maxDistanceToPlayer) / 2 ? RunSpeed : WalkSpeed;
        SetSpeed(attackSpeed);
    }

    private void KeepUp(Player player, float distance)
    {
        if (distance < minDistanceToPlayer)
        {
            reached = true;
            SetSpeed(0);
            Greet();
        }
        else if (distance > maxDistanceToPlayer)
            reached = false;

        if (!reached)
            FindPath(player.playerTransform.Root.Position);
    }

    private void Greet()
    {
        if (playerDetection)
            return;

        playerDetection = true;
        if (!LevelStatus.fight)
            Utter(playerDetectionSound);
    }
}
