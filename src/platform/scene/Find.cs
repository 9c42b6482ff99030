using System.Collections.Immutable;

namespace Kestrun.Platform;

/// <summary>Searches across all loaded scenes. Only the search by tag is cheap enough for every frame.</summary>
public static class Find
{
    /// <summary>The root objects of all scenes, active or not, and those kept across loads.</summary>
    public static IEnumerable<SceneObject> Roots => World.Current.Scenes.AllRoots;

    private static IEnumerable<SceneObject> ActiveRoots => Roots.Where(root => root.IsActiveInHierarchy);

    /// <summary>A snapshot of the active objects with a tag.</summary>
    public static ImmutableArray<SceneObject> AllTagged(string tag) => World.Current.Tags[tag];

    public static SceneObject? Tagged(string tag) => AllTagged(tag).FirstOrDefault();

    /// <summary>The first component of a type, enabled or not, on an active object.</summary>
    public static T? First<T>()
        where T : class => ActiveRoots.Select(root => root.GetBelow<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every component of a type, enabled or not, on active objects.</summary>
    public static List<T> All<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in includeInactive ? Roots : ActiveRoots)
            root.CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>The first active object of a name.</summary>
    public static SceneObject? Named(string name) =>
        ActiveRoots
            .SelectMany(root => root.Transform.SelfAndDescendants())
            .FirstOrDefault(transform => transform.Object.IsActiveInHierarchy && transform.Object.Name == name)
            ?.Object;

    /// <summary>The object at a path such as "/Sky/Sun", active or not.</summary>
    public static SceneObject? AtPath(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return Roots
            .Where(root => root.Name == names[0])
            .Select(root => names.Length == 1 ? root : root.Transform.FindChild(names[1])?.Object)
            .FirstOrDefault(found => found is not null);
    }
}
