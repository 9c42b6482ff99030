namespace Kestrun.Platform;

/// <summary>A place for a few named files. Its operations fail with the usual I/O exceptions.</summary>
public interface IStorageFolder
{
    bool Has(string name);

    byte[] Read(string name);

    /// <summary>Returns only when the bytes would survive a power cut.</summary>
    void WriteDurably(string name, byte[] bytes);

    /// <summary>In one indivisible step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);
}
