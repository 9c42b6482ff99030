/*
 * Resolves a reference's text, made of an optional template file, a path and an optional component
 * key, to an object or a part of it. Resolve follows a template's path from that template's root
 * and hands other paths to Find, which starts from the owner. NamedComponent or PartOf then picks
 * what the wanted type asks for.
 */
namespace Kestrun.Platform;

/// <summary>Where a reference was written: on <paramref name="Owner"/>, in the file of <paramref name="Scope"/>.</summary>
internal sealed record ReferenceSite(SceneObject Owner, Scope Scope)
{
    private SceneObject Top => Scope.Top;

    /// <summary>Whether a field of this type holds something in a scene.</summary>
    public static bool CanFind(Type type) => type.IsAssignableTo(typeof(SceneThing)) || type.IsInterface;

    /// <summary>
    /// A null site leaves only paths that begin with a template's file; others are refused.
    /// </summary>
    public static object Resolve(DataNode node, Type type, ReferenceSite? site, TemplateStore templates)
    {
        // "a/b:c" gives the path "a/b" and the key "c". Later colons stay in the key.
        string[] pathAndComponent = node.AsText($"the path of a {type.Name}").Split(':', 2);
        string[] fileAndPath = pathAndComponent[0].Split('#', 2);

        SceneObject target;
        if (fileAndPath[0].EndsWith(ContentLibrary.DataExtension))
        {
            // Without a "#" the path is empty, and the template's root itself is the target.
            var top = templates.Get(new DataScalar(node.Source, fileAndPath[0])).Root;
            target = ObjectPath.Follow(top, fileAndPath.ElementAtOrDefault(1)?.Split('/') ?? [], top, node);
        }
        else
        {
            target = site?.Find(pathAndComponent[0], node) ?? throw node.Expected("the path of a template's file");
        }

        return pathAndComponent is [_, var key] ? NamedComponent(target, key, type, node) : PartOf(target, type, node);
    }

    private SceneObject Find(string path, DataNode where)
    {
        string[] names = path.Split('/');
        // "/a" starts at the top, "../a" at the owner's parent, and "a/b" at the nearest "a".
        var start = names[0] switch
        {
            "" => Top,
            "." or ".." => ObjectPath.Follow(Owner, [names[0]], Top, where),
            _ => Nearest(names[0], where),
        };
        var found = ObjectPath.Follow(start, names.Skip(1), Top, where);
        // A scene's top is only a holder, so a path that ends there, such as "/", is refused.
        return found == Top && Scope.IsScene ? throw where.Expected("the path of an object in the scene") : found;
    }

    private SceneObject Nearest(string name, DataNode where)
    {
        // Searches below the owner, then below each parent in turn. The top is compared after its
        // own search, so it is searched too and its parent is never asked for. An ambiguous name
        // throws at the level where it is met.
        for (var within = Owner; ; within = within.Transform.Parent!.Object)
        {
            if (ObjectPath.FindBelow(within, name, where) is { } found)
                return found;
            if (within == Top)
                throw ObjectPath.NotFound(name, Top, where);
        }
    }

    private static object PartOf(SceneObject target, Type type, DataNode where)
    {
        if (type.IsInstanceOfType(target))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        // The first match wins when several components fit, as they may for an interface.
        return target.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw where.Error($"'{target.Name}' has no {type.Name}");
    }

    private static Component NamedComponent(SceneObject target, string key, Type type, DataNode where)
    {
        var component = ComponentKey.Parse(key, where).FindOn(target)
            ?? throw where.Error($"'{target.Name}' has no {key}");
        return type.IsInstanceOfType(component) ? component : throw where.Expected($"a {type.Name}");
    }
}
