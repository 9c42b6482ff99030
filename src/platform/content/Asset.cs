namespace Kestrun.Platform;

/// <summary>Something loaded from the content folders or made at run time. Copies of an object share its assets.</summary>
public abstract class Asset
{
    /// <summary>The path below a content folder; empty for an asset made at run time.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The piece's name after '#', or else the file's name without its extension.</summary>
    public string Name
    {
        get => field ?? (Path.Split('#') is [_, var piece] ? piece : System.IO.Path.GetFileNameWithoutExtension(Path));
        set;
    }

    public override string ToString() => Path.Length > 0 ? Path : Name;
}
