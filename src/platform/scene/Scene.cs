namespace Kestrun.Platform;

/// <summary>The root objects that were loaded together and leave together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool IsUnloading { get; internal set; }

    internal void Adopt(SceneObject root)
    {
        root.SceneOfRoot?.Release(root);
        root.SceneOfRoot = this;
        roots.Add(root);
    }

    internal void Release(SceneObject root)
    {
        // What comes and goes in play was added last.
        roots.RemoveAt(roots.LastIndexOf(root));
        root.SceneOfRoot = null;
    }
}
