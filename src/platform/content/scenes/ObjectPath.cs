namespace Kestrun.Platform;

/// <summary>Finds objects by the short paths that data uses, in which each name may lie at any depth.</summary>
internal static class ObjectPath
{
    /// <summary>Follows <paramref name="names"/> from <paramref name="start"/>, never above <paramref name="top"/>.</summary>
    public static SceneObject Follow(SceneObject start, IEnumerable<string> names, SceneObject top, DataNode where)
    {
        var found = start;
        foreach (string name in names)
            found = name switch
            {
                "." or "" => found,
                ".." => found != top
                    ? found.Transform.Parent!.Object
                    : throw where.Error("this path leads out of its template or scene"),
                _ => FindBelow(found, name, where) ?? throw NotFound(name, found, where),
            };
        return found;
    }

    /// <summary>The one child of that name or, when no child has it, the one deeper object.</summary>
    public static SceneObject? FindBelow(SceneObject parent, string name, DataNode where)
    {
        var matches = parent
            .Transform.Children.Select(child => child.Object)
            .Where(child => child.Name == name)
            .ToList();
        if (matches.Count == 0)
            Collect(parent, below => below.Name == name, matches);
        return matches.Count <= 1
            ? matches.FirstOrDefault()
            : throw where.Error($"{matches.Count} objects in '{parent.Name}' are named '{name}'; expected only one");
    }

    public static List<SceneObject> AllBelow(SceneObject parent)
    {
        var all = new List<SceneObject>();
        Collect(parent, _ => true, all);
        return all;
    }

    public static ContentException NotFound(string name, SceneObject within, DataNode where)
    {
        string hint = Spelling.Hint(name, AllBelow(within).Select(below => below.Name));
        return where.Error($"there is no object '{name}' in '{within.Name}'{hint}");
    }

    private static void Collect(SceneObject parent, Predicate<SceneObject> wanted, List<SceneObject> found)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (wanted(child.Object))
                found.Add(child.Object);
            Collect(child.Object, wanted, found);
        }
    }
}
