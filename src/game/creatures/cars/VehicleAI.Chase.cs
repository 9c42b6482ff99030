/*
 * Runs the car's fight as a routine that steps once a frame. While the target is in sight,
 * AttackPlayer passes it to Chase, which backs off, stands or drives on according to distance.
 * Once sight is lost it waits for SearchPlayer, which steers through FollowTrail, and then resumes
 * or drops the target. GoTogether uses the same search to find the player again.
 */
namespace Kestrun;

// Running a target down, standing off beside it, and searching for it.
public sealed partial class VehicleAI
{
    /// <summary>Metres within which it backs away from its target.</summary>
    private const float TooClose = 2;

    /// <summary>Within this it stops beside its target.</summary>
    public float dontComeCloserRange = 5;

    /// <summary>Said when it stands off.</summary>
    public List<AudioClip> beforeShootSound = [];
    public float beforeShootInterval = 10;
    public List<AudioClip> searchSound = [];
    public float searchInterval = 30;

    /// <summary>Said when its target is gone.</summary>
    public List<AudioClip> playerDeadSound = [];
    public float playerDeadInterval = 10;

    private float beforeShootTimer = Never;
    private float searchTimer = Never;
    private float playerDeadTimer = Never;

    /// <summary>
    /// With an attack range of 50 and a lost distance of 80, a hostile car gives up beyond 80, a
    /// friendly one beyond 50.
    /// </summary>
    private float LostDistance => IsOnPlayersSide ? attackRange : MathF.Max(playerLostDistance, attackRange);

    private bool IsAtEndOfRoute =>
        usePathfinding switch
        {
            PathMode.Internal => agent is { HasPath: true } && agent.RemainingDistance < pickNextWaypointDistance,
            PathMode.AStar => reachedEndOfPath,
            _ => false,
        };

    public Routine AttackPlayer()
    {
        ExpectNewGoal();
        while (!IsThreatened)
        {
            if (!IsPresent(target))
            {
                TrySpeak(playerDeadSound, ref playerDeadTimer, playerDeadInterval, LineDelay);
                yield break;
            }

            RefreshTarget();
            if (DistanceTo(target) > LostDistance && !wasReceived)
            {
                target = null;
                yield break;
            }

            if (SeesTarget())
                Chase(target);
            else
            {
                // Until cleared here, this lifts the distance limit above. If it is set again
                // after the search, a target came in meanwhile, and the loop goes on instead of
                // giving up.
                wasReceived = false;
                if (searchForEnemies && IsTargetable(target))
                    yield return Run(SearchPlayer(target));
                if (!wasReceived && !SeesTarget())
                {
                    target = null;
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    public Routine SearchPlayer(Transform obj) =>
        Search(obj, playerLostDistance, (point, _) => FollowTrail(obj, point));

    private void FollowTrail(Transform sought, Vector3 point)
    {
        // A search for a player who is merely being followed is not for the target, and stays
        // silent.
        if (sought == target && !playing)
            TrySpeak(searchSound, ref searchTimer, searchInterval, SlowLineDelay);
        speed = IsAtEndOfRoute ? 0 : runSpeed;
        FindPath(point);
    }

    private void Chase(Transform seen)
    {
        wasDetected = true;
        var distance = DistanceTo(seen);
        // Coming this close turns on pursuit and search even in a car set to hold its ground, and
        // Chase never turns them off again.
        if (distance < moveOnRange)
            moveTowardsEnemies = searchForEnemies = true;

        if (distance < TooClose)
        {
            speed = runSpeed;
            // The steering point lies opposite the target: at a distance of 1 it is one full
            // offset behind the car, at 1.5 half an offset.
            MoveTowards(Transform.Position - (TooClose - distance) * (seen.Position - Transform.Position));
        }
        else if (distance < dontComeCloserRange)
        {
            if (TrySpeak(beforeShootSound, ref beforeShootTimer, beforeShootInterval, QuickLineDelay))
                SendEnemy(seen);
            RotateTowards(seen.Position);
        }
        else if (moveTowardsEnemies)
            Approach(seen.Root.Position);
        else
            speed = 0;
    }

    /// <summary>The car brakes at the end of its route, unless its brain is off; a search brakes there regardless.</summary>
    private void Approach(Vector3 destination)
    {
        speed = Enabled && IsAtEndOfRoute ? 0 : runSpeed;
        FindPath(destination);
    }
}
