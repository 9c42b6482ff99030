namespace Kestrun.Platform;

/// <summary>Asks for paths for its object, one at a time.</summary>
public sealed class PathRequester : Component
{
    private NavigationPath? pending;

    /// <summary>Raised in a later frame than the request, also for a path with an error.</summary>
    public event Action<NavigationPath>? Completed;

    public bool IsPending => pending is not null;

    /// <summary>Replaces a pending request, which is then never answered.</summary>
    public NavigationPath Request(Vector3 from, Vector3 to)
    {
        Cancel();
        return pending = NavigationSystem.Current.Request(
            this,
            from,
            to,
            tight: Get<FunnelModifier>() is { Enabled: true },
            Answer
        );
    }

    public void Cancel()
    {
        pending?.IsCancelled = true;
        pending = null;
    }

    // Brings the mesh into being with the level, so that it is baked before the first request.
    protected internal override void OnCreated() => World.Get<NavigationSystem>();

    private void Answer(NavigationPath path)
    {
        pending = null;
        Completed?.Invoke(path);
    }
}
