/*
 * Maps each storage call to a file operation under one path, letting I/O exceptions reach the
 * caller.
 */
namespace Kestrun.Platform;

/// <summary>A folder on disk, made when it is first written to.</summary>
public sealed class DiskFolder(string path) : IStorageFolder
{
    public bool Has(string name) => File.Exists(Path.Combine(path, name));

    public byte[] Read(string name) => File.ReadAllBytes(Path.Combine(path, name));

    public void WriteDurably(string name, byte[] bytes)
    {
        Directory.CreateDirectory(path);
        // Create empties an existing file at once, so a write cut short here has already lost the
        // old content.
        using var file = File.Create(Path.Combine(path, name));
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Rename(string name, string newName) =>
        File.Move(Path.Combine(path, name), Path.Combine(path, newName), overwrite: true);
}
