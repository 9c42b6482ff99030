namespace Kestrun.Desktop;

/// <summary>Keeps the graphics card's copy of each thing that is drawn, until a sweep finds it unused.</summary>
internal sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> create) : IDisposable
    where TKey : notnull
    where TCopy : IDisposable
{
    private readonly Dictionary<TKey, TCopy> copies = [];
    private readonly HashSet<TKey> used = [];

    public int Count => copies.Count;

    public TCopy this[TKey key]
    {
        get
        {
            used.Add(key);
            return copies.TryGetValue(key, out TCopy? copy) ? copy : copies[key] = create(key);
        }
    }

    public void MarkAllUnused() => used.Clear();

    /// <summary>Frees what has not been asked for since <see cref="MarkAllUnused"/>.</summary>
    public void Sweep()
    {
        foreach ((TKey key, TCopy copy) in copies)
        {
            if (!used.Contains(key) && copies.Remove(key))
                copy.Dispose();
        }
    }

    public void Dispose()
    {
        MarkAllUnused();
        Sweep();
    }
}
