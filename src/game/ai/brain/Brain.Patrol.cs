namespace Kestrun;

// The top of the chain, and the walk from waypoint to waypoint.
public abstract partial class Brain
{
    /// <summary>A waypoint must score above this. The score grows with the danger enemy's distance, so all may fail.</summary>
    private const float WorstWaypointScore = -10;
    private const float FarthestDryWaypoint = 1_000_000;

    protected AutoWayPoint? curWayPoint;

    /// <summary>The last waypoint of its own group that it reached.</summary>
    protected AutoWayPoint? prevWayPoint;
    protected Vector3 initialPosition;
    protected float patrolPauseTime = 10;

    /// <summary>The current waypoint, or where it started if it has none.</summary>
    protected Vector3 WaypointOrHome => curWayPoint.Exists() ? curWayPoint.Transform.Position : initialPosition;

    /// <summary>The height that a waypoint must lie above to save it from drowning.</summary>
    protected abstract float WaterLevel { get; }

    /// <summary>Whether it may leave its waypoint's links to get away from a danger enemy.</summary>
    protected virtual bool MayRunAnywhere => true;

    /// <summary>Whether, with no waypoint of its own, it runs from danger to the level's and not to where it started.</summary>
    protected virtual bool FleesWithoutWaypoint => false;

    public virtual Routine Patrol()
    {
        curWayPoint = prevWayPoint = NearestWaypoint(waypointsGroupName);
        while (true)
        {
            DropLostTarget();
            RefreshTarget();
            if (ChooseState() is { } state)
                yield return Run(state);
            if (Walk() is { } pause)
                yield return Run(pause);
            yield return Wait.Frame;
        }
    }

    public virtual Routine Idle()
    {
        wasDetected = false;
        for (var left = Stagger.Interval(patrolPauseTime); left > 0; left -= Clock.FrameTime)
        {
            RefreshTarget();
            if (IsPauseInterrupted())
                yield break;
            StandIdle();
            yield return Wait.Frame;
        }

        OnPauseRanOut();
    }

    /// <summary>Restarts the patrol at the nearest waypoint of its group.</summary>
    public void NextWaypoint() => curWayPoint = prevWayPoint = PickNextWaypoint(NearestWaypoint(waypointsGroupName));

    /// <summary>Calm, it goes on straight ahead; chased, away from the chaser; drowning, to the nearest dry waypoint.</summary>
    public AutoWayPoint? PickNextWaypoint(AutoWayPoint? currWaypoint)
    {
        var current = currWaypoint.IfExists();
        if (current is null && !FleesWithoutWaypoint)
            return null;
        if (danger)
            return NearestDryWaypoint(current);
        if (dangerEnemy.Exists())
            return WaypointMostAlong(
                Transform.Position - dangerEnemy.Position,
                MayRunAnywhere || current is null ? LevelStatus.waypoints : current.connected,
                current
            );
        return current is null
            ? null
            : current.nextWaypoint.IfExists() ?? WaypointMostAlong(Transform.Forward, current.connected, current);
    }

    /// <summary>The sub-state that this pass of the patrol calls for, if any.</summary>
    protected abstract Routine? ChooseState();

    /// <summary>One frame's walk to the current waypoint. On arriving there it gives the pause to wait for.</summary>
    protected virtual Routine? Walk()
    {
        var goal = TakePatrolGoal();
        if (HasArrived(goal))
        {
            PassWaypoint();
            return Idle();
        }

        SetSpeed(WalkSpeed);
        FindPath(goal);
        return null;
    }

    protected virtual bool HasArrived(Vector3 goal) =>
        Vector3.Distance(Transform.Position, goal) < pickNextWaypointDistance;

    protected virtual bool IsPauseInterrupted() => IsThreatened || wasReceived || SeesTarget();

    protected virtual void StandIdle() => SetSpeed(0);

    protected virtual void OnPauseRanOut() { }

    protected AutoWayPoint? NearestWaypoint(string group) => LevelStatus.FindClosest(Transform.Position, group);

    /// <summary>Where the patrol leads now. The pause to make there is noted on the way.</summary>
    protected Vector3 TakePatrolGoal()
    {
        if (curWayPoint.Exists())
            patrolPauseTime = curWayPoint.pauseTime;
        return WaypointOrHome;
    }

    protected void PassWaypoint()
    {
        if (!curWayPoint.Exists())
            return;
        if (curWayPoint.groupName == waypointsGroupName)
            prevWayPoint = curWayPoint;
        curWayPoint = PickNextWaypoint(curWayPoint);
    }

    private AutoWayPoint? NearestDryWaypoint(AutoWayPoint? current)
    {
        var (best, least) = (current, FarthestDryWaypoint);
        foreach (var node in LevelStatus.waypoints)
        {
            if (!node.Exists() || node == current || node.Transform.Position.Y <= WaterLevel)
                continue;
            var distance = DistanceTo(node.Transform);
            if (distance < least)
                (best, least) = (node, distance);
        }

        return best;
    }

    private AutoWayPoint? WaypointMostAlong(Vector3 direction, List<AutoWayPoint> candidates, AutoWayPoint? current)
    {
        var (best, highest) = (current, WorstWaypointScore);
        foreach (var node in candidates)
        {
            if (!node.Exists() || node == current)
                continue;
            var score = Vector3.Dot(direction, (node.Transform.Position - Transform.Position).Normalized);
            if (score > highest)
                (best, highest) = (node, score);
        }

        return best;
    }
}
