/*
 * Holds the mesh, path finder and scenery feed that share one state, and updates them lazily.
 * Scene events, MarkStale and the passing of the interval only set a flag; the next read of Mesh
 * or Finder, or the next Deliver, then applies limits, scenery and cuts in that order. Requests
 * wait in a queue, from which Deliver plans paths and hands them to the askers' callbacks.
 */
namespace Kestrun.Platform;

/// <summary>Keeps a world's walkable mesh in step with its scenes, and answers path requests.</summary>
internal sealed class NavigationSystem : WorldSystem
{
    /// <summary>A count rather than a time, so that every run answers in the same frames.</summary>
    private const int PathsPerFrame = 8;

    private readonly WalkableMesh mesh = new(TileCache.Shared);
    private readonly Dictionary<NavigationCut, CutVolume> appliedCuts = [];
    private readonly Queue<(NavigationPath Path, int Frame, Component Asker, Action<NavigationPath> Answer)> requests =
    [];
    private readonly PathFinder finder;
    private readonly WalkableScenery scenery;
    private CancellationTokenSource? preparation;
    /// <summary>
    /// Both start true, so the first use does a full update and starts a preparation.
    /// </summary>
    private bool isStale = true,
        scenesChanged = true;
    private float lastUpdate;

    public NavigationSystem() => (finder, scenery) = (new(mesh), new(mesh));

    public static NavigationSystem Current => World.Get<NavigationSystem>();

    public float UpdateInterval { get; set; } = 1;
    public List<NavigationCut> Cuts { get; } = [];
    public List<NavigationLimits> Limits { get; } = [];
    public List<LocalAvoidance> Crowd { get; } = [];

    public WalkableMesh Mesh
    {
        get
        {
            UpdateIfStale();
            return mesh;
        }
    }

    public PathFinder Finder
    {
        get
        {
            UpdateIfStale();
            return finder;
        }
    }

    public void MarkStale() => isStale = true;

    /// <summary>The answer comes in a later frame, unless the path is cancelled or the asker is gone by then.</summary>
    public NavigationPath Request(Component asker, Vector3 from, Vector3 to, bool tight, Action<NavigationPath> answer)
    {
        var path = new NavigationPath(from, to, tight);
        requests.Enqueue((path, Clock.FrameNumber, asker, answer));
        return path;
    }

    protected internal override void Deliver()
    {
        // Or-ing keeps a mark set by MarkStale: with an interval of 1 and an update at 12.0, a
        // mark made at 12.4 still counts.
        isStale |= Clock.Time - lastUpdate >= UpdateInterval;
        UpdateIfStale();

        // Frames never decrease along the queue, so a head asked for in this frame ends the loop.
        // Dropped requests don't use up the allowance: of ten waiting with two cancelled, all ten
        // leave.
        for (
            var answered = 0;
            answered < PathsPerFrame && requests.TryPeek(out var next) && next.Frame < Clock.FrameNumber;

        )
        {
            requests.Dequeue();
            if (next.Path.IsCancelled || !next.Asker.Exists())
                continue;
            // Reading the property each time applies a ForceUpdate made by the previous answer.
            next.Path.Plan(Finder);
            next.Asker.Guarded(static (_, request) => request.Answer(request.Path), next);
            answered++;
        }
    }

    protected internal override void OnLevelChanging() => isStale = scenesChanged = true;

    protected internal override void OnSceneLoaded(Scene scene) => isStale = scenesChanged = true;

    protected internal override void OnSceneUnloaded(Scene scene) => isStale = scenesChanged = true;

    protected internal override void Shutdown() => preparation?.Cancel();

    private void UpdateIfStale()
    {
        if (!isStale)
            return;
        (isStale, lastUpdate) = (false, Clock.Time);

        var limits = Limits.LastOrDefault();
        mesh.LowestFloor = limits?.LowestFloor ?? float.MinValue;
        scenery.Update(limits?.Layers ?? LayerMask.All);
        UpdateCuts();

        if (!scenesChanged)
            return;
        scenesChanged = false;
        // Only a scene change restarts preparation; the task is not awaited here.
        preparation?.Cancel();
        preparation = new();
        _ = mesh.Prepare(preparation.Token);
    }

    private void UpdateCuts()
    {
        foreach (var (cut, applied) in appliedCuts)
        {
            if (cut.IsRunning && cut.Volume.IsAlmost(applied))
                continue;
            // The mesh is given the volume it was added with, not the current one. A cut that
            // moved is added again below, since TryAdd then finds no entry. Removing during
            // enumeration is allowed for a Dictionary.
            mesh.Remove(applied);
            appliedCuts.Remove(cut);
        }
        foreach (var cut in Cuts)
            if (cut.Volume is { Centre.IsValid: true } volume && appliedCuts.TryAdd(cut, volume))
                mesh.Add(volume);
    }
}
