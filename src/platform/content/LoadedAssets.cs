namespace Kestrun.Platform;

/// <summary>The assets that a world has read, so that everything which names a file gets the same one.</summary>
internal sealed class LoadedAssets
{
    private readonly Dictionary<(Type Type, string Path), Entry> entries = [];

    private readonly record struct Entry(WeakReference<Asset> Asset, Asset? Kept);

    public IEnumerable<string> Paths => entries.Keys.Select(key => key.Path);

    public Asset? Find(Type type, string path) =>
        entries.TryGetValue((type, path), out var entry) && entry.Asset.TryGetTarget(out var asset) ? asset : null;

    /// <summary>Pictures and terrain are large and never changed, so they last only as long as something uses them.</summary>
    public Asset Add(Type type, string path, Asset asset)
    {
        entries[(type, path)] = new(new(asset), asset is Texture or TerrainData ? null : asset);
        return asset;
    }

    public void Remove(Type type, string path) => entries.Remove((type, path));
}
