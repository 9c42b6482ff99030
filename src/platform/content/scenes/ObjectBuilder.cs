namespace Kestrun.Platform;

/// <summary>
/// Builds the dormant objects of one scene or template. Objects and components come first and their fields last, in
/// <see cref="FillFields"/>, so that a reference finds its target wherever that is written. An instance of a template is
/// made by reading the template's file onto it, and then its own keys.
/// </summary>
internal sealed partial class ObjectBuilder(ContentLibrary library)
{
    private const string Unnamed = "Object";

    private static readonly string[] OverrideKeys =
    [
        "model",
        "tag",
        "layer",
        "branchLayer",
        "active",
        "position",
        "rotation",
        "yaw",
        "scale",
        "at",
        "lift",
        "align",
        "components",
        "children",
        "overrides",
        "scatter",
        "row",
    ];

    private static readonly string[] ObjectKeys = ["name", "template", "extends", .. OverrideKeys];
    private static readonly string[] EntryKeys = ["each", .. ObjectKeys];
    private static readonly Ground LevelPlane = new();

    /// <summary>The template files that are being read, one inside the other.</summary>
    private readonly List<string> openTemplates = [];

    /// <summary>Scattered copies whose rule asks for room round them, with that room and the ground under them.</summary>
    private readonly List<(SceneObject Copy, float Room, float Ground)> roomy = [];

    /// <summary>Each object's model: the outermost that is named, which is built where its template names its own.</summary>
    private readonly Dictionary<SceneObject, (DataNode Path, bool IsBuilt)> models = [];

    private Problems Problems => library.Problems;

    /// <summary>Makes <paramref name="target"/> an instance of the template that <paramref name="name"/> gives.</summary>
    public void ApplyTemplate(SceneObject target, DataNode name)
    {
        string path = TemplateStore.PathOf(name);
        if (openTemplates.Contains(path))
            throw name.Error($"a template extends or contains itself: {string.Join(" > ", openTemplates)} > {path}");

        var data = library.ReadData(path).AsMap("an object");
        openTemplates.Add(path);
        Apply(target, data, new Scope(target, LevelPlane), ObjectKeys);
        openTemplates.RemoveAt(openTemplates.Count - 1);
        if (data["name"] is null)
            target.Name = Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>Adds the object of one entry of a list, or one object for each of its variations.</summary>
    public void AddChild(SceneObject parent, DataNode entry, Scope scope) => Problems.Guard(entry, () =>
        {
            var data = entry.AsMap("an object");
            if (data["each"] is not { } variations)
                Apply(NewChild(parent), data, scope, EntryKeys);
            else
                foreach (var variation in variations.AsList().Items)
                    AddVariation(parent, data, variation.AsMap("an object's keys"), scope);
        });

    public void ApplyOverrides(SceneObject parent, DataNode overrides, Scope scope)
    {
        foreach (var (path, changes) in overrides.AsMap("paths, each with its changes").Entries)
            Problems.Guard(path, () =>
            {
                var target = ObjectPath.Follow(parent, path.Text.Split('/'), parent, path);
                Apply(target, changes.AsMap("an object's keys"), scope, OverrideKeys);
            });
    }

    private static SceneObject NewChild(SceneObject parent) => SceneObject.Create(Unnamed, parent.Transform);

    private void AddVariation(SceneObject parent, DataMap shared, DataMap variation, Scope scope)
    {
        var child = NewChild(parent);
        With(variation["model"], path => ChooseModel(child, path));
        Apply(child, shared, scope, EntryKeys);
        Apply(child, variation, scope, ["name", .. OverrideKeys], shared);
    }

    /// <param name="shared">For a variation, the keys that it has in common with the others.</param>
    private void Apply(SceneObject target, DataMap data, Scope scope, string[] allowedKeys, DataMap? shared = null)
    {
        Problems.Add(data.UnknownKeys(allowedKeys));
        if (data["template"] != null && data["extends"] is { } second)
            Problems.Add(second.Error("expected 'template' or 'extends', not both"));

        With(data["model"], path => ChooseModel(target, path));
        With(data["template"] ?? data["extends"], name => ApplyTemplate(target, name));
        With(data["model"], _ => BuildModel(target));
        With(data["name"], name => target.Name = name.AsText());
        With(data["tag"], tag => target.Tag = library.Tag(tag));
        With(data["active"], active => target.IsActive = active.AsBool());
        With(data, _ => ApplyPose(target.Transform, data, shared, scope.Ground));
        With(data["components"], components => ApplyComponents(target, components, scope));
        With(data["children"], children => AddChildren(target, children, scope));
        With(data["scatter"], rule => Scatter(target, rule.AsMap(), scope));
        With(data["row"], rule => LineUp(target, rule.AsMap(), scope));
        With(data["branchLayer"], layer => SetBranchLayer(target, library.Layer(layer)));
        With(data["layer"], layer => target.Layer = library.Layer(layer));
        With(data["overrides"], overrides => ApplyOverrides(target, overrides, scope));
    }

    private void With(DataNode? node, Action<DataNode> apply)
    {
        if (node != null)
            Problems.Guard(node, () => apply(node));
    }

    private void AddChildren(SceneObject parent, DataNode children, Scope scope)
    {
        foreach (var entry in children.AsList("a list of objects").Items)
            AddChild(parent, entry, scope);
    }

    private void ChooseModel(SceneObject target, DataNode path)
    {
        if (!models.TryAdd(target, (path, false)) && models[target] is (var chosen, true) && chosen != path)
            throw path.Error("this object has a model already; name another beside its 'template'");
    }

    private void BuildModel(SceneObject target)
    {
        if (models[target] is not (var path, false))
            return;

        models[target] = (path, true);
        Assets.Load<Model>(path.AsText()).Build(target);
        if (target.Name == Unnamed)
            target.Name = Path.GetFileNameWithoutExtension(path.AsText());
    }

    private static void SetBranchLayer(SceneObject top, int layer)
    {
        top.Layer = layer;
        foreach (var below in ObjectPath.AllBelow(top))
            below.Layer = layer;
    }
}
