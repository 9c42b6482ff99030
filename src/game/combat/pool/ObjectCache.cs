namespace Kestrun;

/// <summary>The pooled copies of one template. A copy is free while it is switched off.</summary>
public sealed class ObjectCache
{
    public Template? prefab;

    /// <summary>Below 1 there is no cache.</summary>
    public int cacheSize = 10;

    private readonly List<SceneObject> objects = [];
    private int cacheIndex;

    internal bool HasCopies => objects.Count > 0;

    internal void Initialize()
    {
        for (var slot = 0; prefab is not null && slot < cacheSize; slot++)
            objects.Add(Spawner.MakeCopy(prefab, slot));
    }

    /// <summary>The next free copy. When all are in use, the last one looked at is taken back.</summary>
    internal SceneObject GetNextObjectInCache()
    {
        var copy = CopyIn(cacheIndex);
        for (var examined = 0; examined < objects.Count; examined++)
        {
            copy = CopyIn(cacheIndex);
            if (!copy.IsActive)
                break;
            Advance();
        }

        if (copy.IsActive)
            Spawner.Destroy(copy);
        Advance();
        return copy;
    }

    private void Advance() => cacheIndex = (cacheIndex + 1) % objects.Count;

    // A bullet hole is destroyed together with whatever it was stuck to.
    private SceneObject CopyIn(int slot) =>
        objects[slot].Exists() ? objects[slot] : objects[slot] = Spawner.MakeCopy(prefab!, slot);
}
