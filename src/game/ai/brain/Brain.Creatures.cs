namespace Kestrun;

// What animals and cars do alike, and people do otherwise.
public abstract partial class Brain
{
    /// <summary>Turns on whoever hurt it, except that the player's side only reports its own and ignores things.</summary>
    protected void AnswerAnyAttacker(Transform? attacker)
    {
        if (!attacker.Exists())
            return;

        if (!IsOnPlayersSide || attacker.Object.Tag == Tags.Enemy)
            Run(ForceEnemy(attacker));
        else if (IsPlayerOrFriend(attacker))
            SendEnemy(attacker);
    }

    /// <summary>Looks for its lost target, or for the player whom it follows.</summary>
    /// <param name="sought">Whom it looks for.</param>
    /// <param name="playerLostDistance">Beyond this a follower gives the player up.</param>
    /// <param name="headFor">One frame's move, given where the trail leads and the seconds searched so far.</param>
    protected Routine Search(Transform sought, float playerLostDistance, Action<Vector3, float> headFor)
    {
        var clock = sought == target ? SearchClock.ForTarget(this) : SearchClock.ForPlayer();
        var point = sought.Root.Position;
        for (; clock.IsRunning && IsPresent(sought) && !IsThreatened; clock.Tick())
        {
            if (IsOnPlayersSide && IsPlayer(sought) && IsPlayerFoundOrLost(sought, playerLostDistance))
                yield break;

            RefreshTarget();
            if (wasReceived || SeesTarget())
                yield break;

            point = SearchPoint(sought, clock) ?? point;
            headFor(point, clock.Elapsed);
            yield return Wait.Frame;
        }
    }

    private bool IsPlayerFoundOrLost(Transform player, float range) => SeesPlayer(range) || DistanceTo(player) > range;

    /// <summary>Where a search leads now, or none once the trail has gone cold.</summary>
    private Vector3? SearchPoint(Transform sought, SearchClock clock) =>
        sought != target ? CurrentPlayer?.playerTransform.Root.Position
        : clock.IsIntuitive ? sought.Root.Position
        : null;
}
