namespace Kestrun.Platform;

/// <summary>Plans a route and tells where to steer. It never moves its object: the owner writes <see cref="Position"/> as it walks.</summary>
public sealed class PlannerAgent : Component
{
    private readonly Route route = new();
    private NavigationPath? pending;
    private Vector3 position,
        destination;

    /// <summary>Metres from the end at which the owner means to stop.</summary>
    [Setting]
    public float StoppingDistance { get; set; } = 0.5f;

    /// <summary>The simulated position, which is kept on the mesh while there is any near.</summary>
    public Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            if (!IsRunning || Locate() is not { } here)
                return;
            position = here.Position;
            route.DropPassedCorners(here);
            if (pending is null && route.IsOutdated(here))
                Plan();
        }
    }

    /// <summary>Writing it asks for a path, which comes in a later frame; until then the old one holds.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            destination = value;
            if (IsRunning)
                Plan();
        }
    }

    public bool IsOnMesh => IsRunning && Locate() is not null;

    public bool HasPath => !route.IsEmpty;

    public bool IsPathPending => pending is not null;

    /// <summary>A new list: the position, then the corners ahead. Only the position when there is no path.</summary>
    public List<Vector3> Corners => [position, .. route.Corners];

    /// <summary>The next corner; the position when there is no path.</summary>
    public Vector3 SteeringTarget => HasPath ? route.Corners[0] : position;

    /// <summary>Metres along the path; infinite while the first path is awaited, and 0 without one.</summary>
    public float RemainingDistance => !HasPath && IsPathPending ? float.PositiveInfinity : route.LengthFrom(position);

    public void ResetPath()
    {
        pending?.IsCancelled = true;
        pending = null;
        route.Clear();
    }

    // Brings the mesh into being with the level, so that it is baked before the first request.
    protected internal override void OnCreated() => World.Get<NavigationSystem>();

    protected internal override void OnEnabled() => position = Transform.Position;

    protected internal override void OnDisabled() => ResetPath();

    private MeshPoint? Locate() => NavigationSystem.Current.Mesh.Nearest(position, PathFinder.Reach);

    private void Plan()
    {
        pending?.IsCancelled = true;
        pending = NavigationSystem.Current.Request(this, position, destination, tight: true, TakePath);
    }

    private void TakePath(NavigationPath path)
    {
        pending = null;
        route.Follow(path);
        Position = position;
    }
}
