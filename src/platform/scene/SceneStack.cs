/*
 * Queues requests to load or unload scenes and carries them out in order. Advance works on the
 * head of the queue: a load gains progress until it is ready, then its roots are built, the old
 * scenes are emptied if it replaces them, and the new roots are activated. Requests behind an
 * unready load wait, unloads too. The first loaded scene is the active one; Kept stands apart, and
 * no request empties it.
 */
namespace Kestrun.Platform;

/// <summary>A world's loaded scenes and its queue of requests to change them.</summary>
internal sealed class SceneStack(World world)
{
    // A load shows its progress for this many frames even when its files are at hand.
    private const int LoadFrames = 2;

    /// <summary>
    /// Starts with an unnamed scene so that Active has an entry to return before the first load.
    /// </summary>
    private readonly List<Scene> loaded = [new("")];
    private readonly Queue<SceneLoad> requests = [];

    public Scene Active => loaded[0];

    public Scene Kept { get; } = new("Kept");

    public IReadOnlyList<Scene> Loaded => loaded;

    public bool IsChanging => requests.Count > 0;

    public IEnumerable<SceneObject> AllRoots => loaded.Prepend(Kept).SelectMany(scene => scene.Roots);

    public Scene? Find(string name) => loaded.Find(scene => scene.Name == name);

    public SceneLoad Request(string name, SceneChange change)
    {
        var request = new SceneLoad(name, change);
        requests.Enqueue(request);
        return request;
    }

    public void Advance()
    {
        while (requests.TryPeek(out var request) && IsReady(request))
        {
            // Taken off before the work starts; whatever callbacks queue meanwhile is looked at by
            // this same loop.
            requests.Dequeue();
            CarryOut(request);
            request.Progress = 1;
        }
    }

    public void DestroyEverything() => Unload([.. loaded, Kept]);

    private bool IsReady(SceneLoad request)
    {
        if (request.Change == SceneChange.Unload || request.Progress >= SceneLoad.ReadyProgress)
            return true;

        // With the files at hand, the first call gives 0.9 * 1/2 = 0.45 and the second 0.9; the
        // third finds the load ready.
        var waited = (float)++request.FramesWaited / LoadFrames;
        var prepared = world.SceneSource?.Prepare(request.Name) ?? 1;
        request.Progress = SceneLoad.ReadyProgress * Scalar.Clamp01(MathF.Min(waited, prepared));
        return false;
    }

    private void CarryOut(SceneLoad request)
    {
        if (request.Change != SceneChange.Unload)
            Load(request);
        else if (Find(request.Name) is { } scene && scene != Active)
        {
            Unload([scene]);
            loaded.Remove(scene);
        }
    }

    private void Load(SceneLoad request)
    {
        // Built before anything is unloaded, so a ContentException leaves the present scenes as
        // they are.
        if (Build(request.Name) is not { } roots)
            return;

        if (request.Change == SceneChange.Replace)
        {
            Unload([.. loaded]);
            // The list stays empty until the new scene is added, so OnLevelChanging must not read
            // Active.
            loaded.Clear();
            world.Clock.RestartLevel();
            world.ForEachSystem(static system => system.OnLevelChanging());
        }

        var scene = new Scene(request.Name);
        loaded.Add(scene);
        Activate(scene, roots);
        world.ForEachSystem(system => system.OnSceneLoaded(scene));
    }

    private IReadOnlyList<SceneObject>? Build(string name)
    {
        try
        {
            return world.SceneSource?.Build(name)
                ?? throw new ContentException(name, "this world has no scenes to load");
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    private void Activate(Scene scene, IReadOnlyList<SceneObject> roots)
    {
        var components = new List<Component>();
        foreach (var root in roots)
        {
            scene.Adopt(root);
            root.PropagateActivity(components);
        }

        // All roots are adopted and their flags settled before the first callback. The sort is
        // stable, so types outside CreatedFirst follow in tree order.
        Component.ReconcileAll([.. components.OrderBy(CreationRank)]);
    }

    private int CreationRank(Component component) =>
        Array.IndexOf(world.CreatedFirst, component.GetType()) is >= 0 and var rank ? rank : int.MaxValue;

    private void Unload(Scene[] scenes)
    {
        foreach (var scene in scenes)
            scene.IsUnloading = true;

        // Disable and destroy steps may spawn; whatever they leave goes too.
        while (scenes.SelectMany(scene => scene.Roots).ToArray() is { Length: > 0 } roots)
            Destruction.DestroyNow(roots);

        foreach (var scene in scenes)
            world.ForEachSystem(system => system.OnSceneUnloaded(scene));
    }
}
