namespace Kestrun.Platform;

/// <summary>
/// Walks paths: it moves its object, through the capsule controller if there is one, or only simulates a position for
/// its owner to follow. Every switch may be rewritten in every frame.
/// </summary>
public sealed partial class MovementAgent : Component
{
    /// <summary>Game seconds between automatic searches.</summary>
    private const float SearchInterval = 1;

    /// <summary>Metres. A simulated position that has got farther from its object returns to it for the next search.</summary>
    private const float LongestLead = 3;

    private readonly Route route = new();
    private PathRequester requester = null!;
    private Vector3 simulated;
    private float nextSearch;

    /// <summary>Whether it plans a path to its destination every second, and not only when asked.</summary>
    [Setting]
    public bool SearchesAutomatically { get; set; } = true;

    /// <summary>Off, it only simulates <see cref="Position"/>.</summary>
    [Setting]
    public bool MovesObject { get; set; } = true;

    [Setting]
    public bool TurnsObject { get; set; } = true;

    [Setting]
    public bool CanMove { get; set; } = true;

    /// <summary>Whether it keeps its object on the walkable mesh. A simulated position always stays on it.</summary>
    [Setting]
    public bool ClampsToMesh { get; set; }

    /// <summary>Pushes the object along its facing at full speed instead of steering it; <see cref="Heading"/> still follows the path.</summary>
    public bool RunsForward { get; set; }

    /// <summary>Metres a second.</summary>
    [Setting]
    public float MaxSpeed { get; set; } = 2;

    /// <summary>Degrees a second.</summary>
    [Setting]
    public float TurnSpeed { get; set; } = 540;

    /// <summary>Metres from the path's end within which it counts as reached.</summary>
    [Setting]
    public float EndReachedDistance { get; set; } = 0.3f;

    /// <summary>Acts on a capsule that the agent moves.</summary>
    [Setting]
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Where the next search leads.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>The object's position while the agent moves it, and otherwise the simulated one.</summary>
    public Vector3 Position => MovesObject ? Transform.Position : simulated;

    /// <summary>The yaw in degrees of the way that it wants to go.</summary>
    public float Heading { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool HasPath => !route.IsEmpty;

    public bool IsPathPending => requester is { IsPending: true };

    public bool ReachedEndOfPath { get; private set; }

    /// <summary>Asks for a path to the destination. Until it comes the old one holds.</summary>
    public void SearchPath()
    {
        if (Destination is not { } goal || !IsRunning)
            return;
        if (Vector3.Distance(simulated, Transform.Position) > LongestLead)
            simulated = Transform.Position;
        nextSearch = Clock.Time + SearchInterval;
        requester.Request(Position, goal);
    }

    /// <summary>Stands at a point with no path.</summary>
    public void Teleport(Vector3 point)
    {
        if (MovesObject)
            Transform.Position = point;
        simulated = point;
        ClearPath();
    }

    protected internal override void OnCreated()
    {
        requester = Object.GetOrAdd<PathRequester>();
        Object.GetOrAdd<FunnelModifier>();
    }

    protected internal override void OnEnabled()
    {
        (simulated, Heading) = (Transform.Position, Transform.Forward.Heading);
        requester.Completed += TakePath;
    }

    protected internal override void OnDisabled()
    {
        requester.Completed -= TakePath;
        ClearPath();
    }

    protected internal override void OnFrame()
    {
        if (SearchesAutomatically && !IsPathPending && Clock.Time >= nextSearch)
            SearchPath();
        if (MovesObject)
            simulated = Transform.Position;
        if (Clock.FrameTime > 0)
            Walk(Clock.FrameTime);
    }

    private void ClearPath()
    {
        requester?.Cancel();
        route.Clear();
        (ReachedEndOfPath, Velocity, falling) = (false, Vector3.Zero, Vector3.Zero);
    }

    private void TakePath(NavigationPath path)
    {
        if (path.HasError)
            return;
        route.Follow(path);
        ReachedEndOfPath = route.LengthFrom(Position) <= EndReachedDistance;
    }
}
