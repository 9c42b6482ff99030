using System.Collections.Concurrent;

namespace Kestrun.Platform;

/// <summary>Files kept in memory. Handed from one world to the next, it lets a headless game quit and start again.</summary>
public sealed class MemoryFolder : IStorageFolder
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    public bool Has(string name) => files.ContainsKey(name);

    public byte[] Read(string name) =>
        files.TryGetValue(name, out var bytes) ? bytes : throw new FileNotFoundException(null, name);

    public void WriteDurably(string name, byte[] bytes) => files[name] = bytes;

    public void Rename(string name, string newName)
    {
        files[newName] = Read(name);
        files.TryRemove(name, out _);
    }
}
