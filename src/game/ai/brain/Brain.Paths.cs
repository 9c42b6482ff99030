namespace Kestrun;

// Getting to a point, in the three path modes.
public abstract partial class Brain
{
    /// <summary>Seconds past the repath deadline for which the planner keeps its path to an unchanged goal.</summary>
    private const float PlannerPatience = 5;

    protected PlannerAgent? agent;

    /// <summary>The point that the path bridge says to steer for.</summary>
    protected Vector3 currentWaypoint;

    /// <summary>While the steering point still equals this, a new goal is planned without waiting for the deadline.</summary>
    private Vector3 oldCurrWaypoint;
    private Vector3 oldDestination;
    private float repathTimer = Never;

    protected abstract float WalkSpeed { get; }

    protected abstract float RunSpeed { get; }

    /// <summary>Seconds past the repath deadline for which the bridge keeps its path to an unchanged goal.</summary>
    protected virtual float BridgePatience => 1;

    protected virtual bool IsMovedByBridge => false;

    public void CurrentWaypoint(Vector3 point) => currentWaypoint = point;

    /// <summary>One frame's steering toward a point.</summary>
    public virtual void FindPath(Vector3 destination)
    {
        if (!Enabled)
            return;

        if (usePathfinding == PathMode.AStar)
            FollowBridge(destination);
        else if (usePathfinding == PathMode.Internal && agent.Exists())
            FollowPlanner(agent, destination);
        else
            MoveTowards(destination);
    }

    public abstract void MoveTowards(Vector3 position);

    /// <summary>Stands and turns to a point.</summary>
    public abstract void RotateTowards(Vector3 position);

    protected abstract void SetSpeed(float speed);

    protected void RunTo(Vector3 destination)
    {
        SetSpeed(RunSpeed);
        FindPath(destination);
    }

    /// <summary>A sub-state begins with this, so that its first goal is planned at once.</summary>
    protected void ExpectNewGoal() => oldCurrWaypoint = currentWaypoint;

    protected void ForgetRoute() => currentWaypoint = oldDestination = Transform.Position;

    private void FollowPlanner(PlannerAgent planner, Vector3 destination)
    {
        planner.Enabled = true;
        var planHolds = destination.IsSamePoint(oldDestination)
            ? Clock.Time <= repathTimer + PlannerPatience
            : Clock.Time <= repathTimer && !currentWaypoint.IsSamePoint(oldCurrWaypoint);
        if (!planHolds || !(planner.HasPath || planner.IsPathPending))
        {
            oldDestination = oldCurrWaypoint = destination;
            currentWaypoint = Transform.Position;
            planner.Destination = destination;
            repathTimer = Deadline(repathRate);
        }

        MoveTowards(planner.SteeringTarget);
    }

    private void FollowBridge(Vector3 destination)
    {
        var hasNoWayThere = !destination.IsSamePoint(oldDestination) || currentWaypoint.IsSamePoint(Transform.Position);
        var isRequestDue = hasNoWayThere
            ? Clock.Time > repathTimer || currentWaypoint.IsSamePoint(oldCurrWaypoint)
            : Clock.Time > repathTimer + BridgePatience;
        if (isRequestDue)
        {
            oldDestination = destination;
            Object.Send(Messages.TargetPosition, destination);
            repathTimer = Deadline(repathRate);
        }

        if (!IsMovedByBridge)
            MoveTowards(currentWaypoint);
    }
}
