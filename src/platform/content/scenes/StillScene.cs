namespace Kestrun.Platform;

/// <summary>
/// A scene or fragment as it stands before play, for tools that survey it without the game. Components that the platform
/// does not know are left out, and finding mistakes is left to the content check.
/// </summary>
/// <param name="Roots">Dormant objects.</param>
/// <param name="Files">Every file that was read for it, as content names them.</param>
public sealed record StillScene(IReadOnlyList<SceneObject> Roots, IReadOnlyList<string> Files)
{
    /// <summary>Builds it from the content of the current world, which is of no use for play afterwards.</summary>
    /// <exception cref="ContentException">There is no such file.</exception>
    public static StillScene Build(string path)
    {
        var library = ContentLibrary.Current;
        library.Files.Require(path);
        library.Problems = new Problems(static _ => { });

        var builder = new SceneBuilder(library, path);
        foreach (float _ in builder.Build(path)) { }
        return new StillScene(builder.TakeRoots(), [.. library.FilesRead]);
    }
}
