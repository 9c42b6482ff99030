namespace Kestrun.Platform;

/// <summary>The folders that content comes from. Data names a file by its path below one of them, and no other way.</summary>
public sealed class ContentFiles(params string[] roots)
{
    private const string HandWrittenFolder = "content";
    private const string GeneratedFolder = "build/art";

    /// <summary>The folders in the order in which they are searched.</summary>
    public IReadOnlyList<string> Roots { get; } = [.. roots.Select(root => Path.GetFullPath(root))];

    /// <summary>The game's own content and generated art, or <paramref name="contentFolder"/> and that art.</summary>
    public static ContentFiles Shipped(string? contentFolder = null)
    {
        string home = FindHome();
        return new(contentFolder ?? Path.Combine(home, HandWrittenFolder), Path.Combine(home, GeneratedFolder));
    }

    /// <summary>Where the file is on disk. Null when it is missing or its path leads out of the folders.</summary>
    public string? Find(string path) =>
        IsInside(path) ? Roots.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists) : null;

    /// <summary>The paths of the files at any depth below <paramref name="folder"/>, sorted.</summary>
    public IEnumerable<string> List(string folder, string pattern = "*")
    {
        if (!IsInside(folder))
            return [];

        var paths =
            from root in Roots
            where Directory.Exists(Path.Combine(root, folder))
            from file in Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories)
            select Path.GetRelativePath(root, file).Replace('\\', '/');
        return paths.Distinct().Order(StringComparer.Ordinal);
    }

    /// <exception cref="ContentException">The file is missing, or its path leads out of the folders.</exception>
    internal string Require(string path)
    {
        if (!IsInside(path))
            throw new ContentException(path, "expected a path inside the content folders");
        return Find(path)
            ?? throw new ContentException(
                path,
                $"no such file{Spelling.Hint(path, List(Path.GetDirectoryName(path) ?? ""))}"
            );
    }

    private static bool IsInside(string path) =>
        !path.StartsWith('/') && !path.AsSpan().ContainsAny('\\', ':', '\0') && !path.Split('/').Contains("..");

    /// <summary>The nearest folder, from the program's own upward, that holds the content.</summary>
    private static string FindHome()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, HandWrittenFolder, "settings")))
                return folder.FullName;
        return AppContext.BaseDirectory;
    }
}
