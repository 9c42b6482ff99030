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

    protected bool IsPlayerFoundOrLost(Transform player, float range) =>
        SeesPlayer(range) || DistanceTo(player) > range;

    /// <summary>Where a search leads now, or none once the trail has gone cold.</summary>
    protected Vector3? SearchPoint(Transform sought, SearchClock clock) =>
        sought != target ? CurrentPlayer?.playerTransform.Root.Position
        : clock.IsIntuitive ? sought.Root.Position
        : null;
}
