namespace Kestrun;

/// <summary>Plans paths for whoever sends it a target, and tells its object every frame which point to steer for.</summary>
public class AstarBridge : Component
{
    /// <summary>Seconds for which the last passed point is a better start for a new path than the requested one.</summary>
    private const float RecentPass = 0.3f;

    /// <summary>Metres of height between two ends that are not on the same floor.</summary>
    private const float Storey = 0.9f;

    /// <summary>Metres off the straight way to the end within which a corner lies on neither side of it.</summary>
    private const float OnTheWay = 0.5f;

    /// <summary>Metres beside a kept path within which a change of the walkable mesh may move its corners.</summary>
    private const float Nearby = 1;

    /// <summary>Metres over the ground within which a path point counts as passed.</summary>
    public float pickNextWaypointDist = 0.15f;
    public float endReachedDistance = 0.2f;

    /// <summary>Metres along the path that the steering point lies ahead.</summary>
    public float forwardLook = 1;

    /// <summary>
    /// Metres by which a new path to the same end must be shorter than what is left of the one being followed before it is
    /// taken, so that a way round a lone obstacle keeps its side while the walker sways across its line; 0 takes every path.
    /// </summary>
    public float switchMargin;

    private PathRequester pathRequester = null!;
    private CapsuleController? controller;
    private NavigationPath? path;
    private bool waitingForPathCalculation;
    private bool reachedEndOfPath;
    private int currentWaypointIndex;
    private Vector3 lastFoundWaypointPosition;
    private float lastFoundWaypointTime = float.NegativeInfinity;
    private Vector3 destination;
    private Vector3 steeringTarget;
    private int pathMeshVersion;

    protected override void OnCreated()
    {
        pathRequester = Object.GetOrAdd<PathRequester>();
        controller = Get<CapsuleController>();
    }

    protected override void OnEnabled()
    {
        OnTargetReached(false);
        waitingForPathCalculation = false;
        pathRequester.Completed += OnPathComplete;
    }

    protected override void OnDisabled() => pathRequester.Completed -= OnPathComplete;

    protected override void OnFrame()
    {
        CalculateVelocity(GetFeetPosition());
        Object.Send(Messages.CurrentWaypoint, steeringTarget);
    }

    public void TargetPosition(Vector3 point)
    {
        // Boarding a car switches the player's components off, but the radar still wants its route.
        if (!Enabled && LevelStatus.vehicle && Has<Player>())
        {
            Enabled = true;
            if (Get<FunnelModifier>() is { } funnel)
                funnel.Enabled = true;
        }

        destination = point;
        if (!waitingForPathCalculation)
            RequestPath();
    }

    /// <summary>Plans again, from wherever it now stands to the old destination.</summary>
    public void Teleporting()
    {
        OnTargetReached(false);
        pathRequester.Cancel();
        Keep(null);
        RequestPath();
    }

    public Vector3 GetFeetPosition() =>
        controller is { Enabled: true } capsule
            ? Transform.ToWorldPoint(capsule.Center) - Vector3.Up * (capsule.Height / 2 + capsule.SkinWidth)
            : Transform.Position;

    /// <summary>The point on the segment from a to b to steer for. The farther off the path, the less far ahead.</summary>
    public Vector3 CalculateTargetPoint(Vector3 p, Vector3 a, Vector3 b)
    {
        a.Y = b.Y = p.Y;
        if (a.IsSamePoint(b))
            return a;

        var nearest = p.ClosestOnSegment(a, b);
        var look = Scalar.Clamp(forwardLook - Vector3.Distance(nearest, p), 0, forwardLook);
        return Vector3.Approach(nearest, b, look);
    }

    protected virtual void OnTargetReached(bool reached)
    {
        reachedEndOfPath = reached;
        Object.Send(Messages.ReachedEndOfPath, reached);
    }

    private static float GroundDistance(Vector3 a, Vector3 b) => (a - b).Flat.Length();

    private void RequestPath()
    {
        waitingForPathCalculation = true;
        pathRequester.Request(GetFeetPosition(), destination);
    }

    private void OnPathComplete(NavigationPath planned)
    {
        waitingForPathCalculation = false;
        if (planned.HasError)
        {
            pathRequester.Request(GetFeetPosition(), destination);
            return;
        }

        if (KeepsWayAgainst(planned))
        {
            pathMeshVersion = Navigation.MeshVersion;
            StartAtFeet(path!.Points);
            Object.Send(Messages.Path, path.Points);
            return;
        }

        Keep(planned);
        pathMeshVersion = Navigation.MeshVersion;
        Object.Send(Messages.Path, planned.Points);
        currentWaypointIndex = 0;
        OnTargetReached(false);
        CatchUp(Clock.Time - lastFoundWaypointTime < RecentPass ? lastFoundWaypointPosition : planned.RequestedStart);
    }

    /// <summary>
    /// Whether the new path goes round the other side of what lies ahead, while the one being followed still leads to where
    /// it ends, with nothing changed on the way and its next point in a straight walk, and is not clearly longer from here.
    /// </summary>
    private bool KeepsWayAgainst(NavigationPath planned)
    {
        if (switchMargin <= 0 || path is not { Outcome: PathOutcome.Complete, Points: { Count: > 1 } points })
            return false;
        if (planned.Outcome != PathOutcome.Complete)
            return false;
        var (end, newEnd) = (points[^1], planned.Points[^1]);
        if (GroundDistance(end, newEnd) > endReachedDistance || MathF.Abs(end.Y - newEnd.Y) > Storey)
            return false;

        var feet = GetFeetPosition();
        var next = Scalar.Clamp(currentWaypointIndex, 1, points.Count - 1);
        if (SideOf(feet, end, points[next]) * SideOf(feet, end, planned.Points[1]) >= 0)
            return false;
        if (ChangedOnTheWay(feet, points, next) || !Navigation.IsClear(feet, points[next]))
            return false;
        var left = GroundDistance(feet, points[next]) + LengthInPlan(points, next);
        return left <= LengthInPlan(planned.Points, 0) + switchMargin;
    }

    /// <summary>Whether the walkable mesh changed, since the path was planned or last held, on what is left of it.</summary>
    private bool ChangedOnTheWay(Vector3 feet, List<Vector3> points, int next)
    {
        if (Navigation.HasChangedNear(pathMeshVersion, feet, points[next], Nearby))
            return true;
        for (var i = next + 1; i < points.Count; i++)
            if (Navigation.HasChangedNear(pathMeshVersion, points[i - 1], points[i], Nearby))
                return true;
        return false;
    }

    /// <summary>The side of the straight way from the feet to the end on which a point lies: 1, -1, or 0 close to it.</summary>
    private static int SideOf(Vector3 feet, Vector3 end, Vector3 point)
    {
        var (way, offset) = ((end - feet).Flat, (point - feet).Flat);
        var across = (way.X * offset.Z - way.Z * offset.X) / MathF.Max(way.Length(), 1e-3f);
        return MathF.Abs(across) < OnTheWay ? 0 : MathF.Sign(across);
    }

    /// <summary>Drops the points already passed and starts the path where the feet are, as a new one would.</summary>
    private void StartAtFeet(List<Vector3> points)
    {
        var next = Scalar.Clamp(currentWaypointIndex, 1, points.Count - 1);
        points.RemoveRange(0, next);
        points.Insert(0, GetFeetPosition());
        currentWaypointIndex = 1;
    }

    /// <summary>The length in plan of the path from the given point on.</summary>
    private static float LengthInPlan(List<Vector3> points, int from)
    {
        var length = 0f;
        for (var i = from + 1; i < points.Count; i++)
            length += GroundDistance(points[i - 1], points[i]);
        return length;
    }

    private void Keep(NavigationPath? planned)
    {
        planned?.Claim(this);
        path?.Release(this);
        path = planned;
    }

    /// <summary>Replays the way walked since the request, in metre steps, so that points passed meanwhile are not gone back to.</summary>
    private void CatchUp(Vector3 from)
    {
        var walked = GetFeetPosition() - from;
        var steps = (int)(walked.Length() / pickNextWaypointDist);
        for (var i = 0; i <= steps; i++)
            CalculateVelocity(from + walked.Normalized * i);
    }

    private void CalculateVelocity(Vector3 position)
    {
        if (path is not { Points: { Count: > 0 } points })
        {
            steeringTarget = Transform.Position;
            return;
        }

        if (points.Count == 1)
            points.Insert(0, position);
        var last = points.Count - 1;
        var index = Scalar.Clamp(currentWaypointIndex, 1, last);
        for (; index < last && GroundDistance(position, points[index]) < pickNextWaypointDist; index++)
            (lastFoundWaypointPosition, lastFoundWaypointTime) = (position, Clock.Time);

        currentWaypointIndex = index;
        steeringTarget = CalculateTargetPoint(position, points[index - 1], points[index]);
        if (index == last && !reachedEndOfPath && GroundDistance(position, steeringTarget) <= endReachedDistance)
            OnTargetReached(true);
    }
}
