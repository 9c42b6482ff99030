namespace Kestrun;

/// <summary>
/// The scene's pool of short-lived objects. Callers need not know whether a template has a cache: without one, or without a
/// pool, objects are simply made and destroyed.
/// </summary>
public sealed class Spawner : Component
{
    private const int NotOut = 0;

    public static Spawner? spawner;

    public List<ObjectCache> caches = [];

    /// <summary>Every copy that was ever handed out, with the number of its present use.</summary>
    private readonly Dictionary<SceneObject, int> activeCachedObjects = [];
    private int handOuts;
    private bool isFilling;

    /// <summary>Whether the pool is making its copies, which are enabled for a moment without being in use.</summary>
    public static bool IsFilling => spawner.Exists() && spawner.isFilling;

    public static SceneObject Spawn(Template prefab, Vector3 position, Quaternion rotation)
    {
        if (!spawner.Exists() || spawner.CacheOf(prefab) is not { } cache)
            return prefab.Instantiate(position, rotation);

        var copy = cache.GetNextObjectInCache();
        spawner.activeCachedObjects[copy] = ++spawner.handOuts;
        copy.Transform.SetPose(position, rotation);
        copy.IsActive = true;
        return copy;
    }

    /// <summary>Spawns one of several templates, if there is any.</summary>
    public static SceneObject? SpawnAny(List<Template> choices, Vector3 position, Quaternion rotation) =>
        Rng.Pick(choices) is { } prefab ? Spawn(prefab, position, rotation) : null;

    /// <summary>Returns a copy to its cache, or destroys any other object.</summary>
    public static void Destroy(SceneObject? objectToDestroy)
    {
        if (!objectToDestroy.Exists())
            return;

        if (spawner.Exists() && spawner.activeCachedObjects.ContainsKey(objectToDestroy))
        {
            spawner.activeCachedObjects[objectToDestroy] = NotOut;
            objectToDestroy.IsActive = false;
        }
        else
        {
            objectToDestroy.Destroy();
        }
    }

    /// <summary>
    /// A number for the present use of the pooled copy that a thing belongs to. It changes at every hand-out and every
    /// return, and never for a thing that is not pooled.
    /// </summary>
    public static int UseOf(SceneThing thing)
    {
        if (spawner.Exists())
            for (var part = thing.Transform; part is not null; part = part.Parent)
                if (spawner.activeCachedObjects.TryGetValue(part.Object, out var use))
                    return use;
        return NotOut;
    }

    /// <summary>Makes a copy to be kept in a cache.</summary>
    internal static SceneObject MakeCopy(Template prefab, int slot)
    {
        var wasFilling = IsFilling;
        spawner!.isFilling = true;
        var copy = prefab.Instantiate();
        copy.IsActive = false;
        copy.Name += slot;
        spawner.isFilling = wasFilling;
        return copy;
    }

    protected override void OnCreated()
    {
        spawner = this;
        activeCachedObjects.EnsureCapacity(caches.Sum(cache => Math.Max(cache.cacheSize, 0)));
        foreach (var cache in caches)
            cache.Initialize();
    }

    private ObjectCache? CacheOf(Template prefab)
    {
        for (var i = caches.Count - 1; i >= 0; i--)
            if (caches[i].prefab == prefab && caches[i].HasCopies)
                return caches[i];
        return null;
    }
}
