namespace Kestrun;

// A friendly car escorts the player.
public sealed partial class VehicleAI
{
    /// <summary>
    /// A car never shoots: this is the distance from the player beyond which a following car drives at
    /// <see cref="runSpeed"/>, and within which at <see cref="walkSpeed"/>.
    /// </summary>
    public float shootRange = 30;

    /// <summary>Nearer than this it stops.</summary>
    public float minDistanceToPlayer = 10;

    /// <summary>Once it has stopped, it steers for the player again from this far away.</summary>
    public float maxDistanceToPlayer = 20;

    /// <summary>Beyond this a friendly car stops following. A hostile one keeps its target at least this far.</summary>
    public float playerLostDistance = 50;

    /// <summary>It has found the player, and follows.</summary>
    [Transient]
    public bool playerDetected;

    private bool reached;

    public Routine GoTogether()
    {
        ExpectNewGoal();
        reached = false;
        while (CurrentPlayer?.playerTransform is { } player && IsPresent(player) && !IsThreatened)
        {
            RefreshTarget();
            if (wasReceived || SeesTarget())
                yield break;

            var distance = DistanceTo(player);
            if (distance > playerLostDistance)
                break;

            speed = distance > shootRange ? runSpeed : walkSpeed;
            if (SeesPlayer(playerLostDistance))
                KeepUp(player, distance);
            else
            {
                yield return Run(SearchPlayer(player));
                reached = false;
            }
            yield return Wait.Frame;
        }
        playerDetected = false;
    }

    private void KeepUp(Transform player, float distance)
    {
        if (distance < minDistanceToPlayer)
            (reached, speed) = (true, 0);
        else if (distance > maxDistanceToPlayer)
            reached = false;

        if (!reached)
            FindPath(player.Root.Position);
    }
}
