namespace Kestrun.Platform;

/// <summary>A scene or a template, built for the content check and never started.</summary>
public sealed record CheckedFile(string Path, IReadOnlyList<SceneObject> Roots)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The components of this type on all its objects, active or not.</summary>
    public IEnumerable<T> All<T>()
        where T : class => Roots.SelectMany(root => root.GetAllBelow<T>(includeInactive: true));
}
