namespace Kestrun.Platform;

// The names that data may use: component types, tags, layers and scenes.
public sealed partial class ContentLibrary
{
    public ContentSettings Settings =>
        field ??= Files.Find(ContentSettings.File) is null
            ? new()
            : (ContentSettings)Load(typeof(ContentSettings), ContentSettings.File);

    /// <summary>By name. The game's own come first, should the platform have a type of the same name.</summary>
    internal ILookup<string, Type> ComponentTypes =>
        field ??= new[] { game, typeof(Component).Assembly }
            .SelectMany(assembly => assembly?.GetTypes() ?? [])
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor([]) != null)
            .ToLookup(type => type.Name);

    internal Type ComponentType(string name, DataNode where) =>
        ComponentTypes[name].FirstOrDefault()
        ?? throw where.Error(
            $"unknown component '{name}'{Spelling.Hint(name, ComponentTypes.Select(types => types.Key))}"
        );

    internal string Tag(DataNode name) =>
        name.AsText() == SceneObject.NoTag ? SceneObject.NoTag : Settings.tags[IndexIn(Settings.tags, name, "tag")];

    internal int Layer(DataNode name) => IndexIn(Settings.layers, name, "layer");

    /// <summary>The file of the scene with this name.</summary>
    internal string ScenePath(string name)
    {
        var paths = DataFiles(SceneBuilder.SceneFolder).ToLookup(path => Path.GetFileNameWithoutExtension(path));
        return paths[name].FirstOrDefault()
            ?? throw new ContentException(
                name,
                $"there is no such scene{Spelling.Hint(name, paths.Select(p => p.Key))}"
            );
    }

    internal bool HasScene(string name) =>
        DataFiles(SceneBuilder.SceneFolder).Any(path => Path.GetFileNameWithoutExtension(path) == name);

    /// <summary>Tells the world its layers, input bindings, languages and the types that are created first.</summary>
    internal void ApplySettings()
    {
        if (Settings.layers.Count > Layers.Count)
            throw WrittenSetting(nameof(Settings.layers))!.Expected($"at most {Layers.Count} layers");

        var types = new List<Type>();
        foreach (var name in WrittenSetting(nameof(Settings.createdFirst))?.OneOrMany() ?? [])
            Problems.Guard(name, () => types.Add(ComponentType(name.AsText(), name)));
        World.Current.CreatedFirst = [.. types];
        World.Current.LayerNames = [.. Settings.layers];
        if (Settings.input is { } bindings)
            World.Get<InputDevices>().Bindings = bindings;
        if (Settings.languages is { } languages)
            Localization.Use(languages);
    }

    /// <summary>A setting with its line, for reporting on it.</summary>
    internal DataNode? WrittenSetting(string key) =>
        Files.Find(ContentSettings.File) is null ? null : ReadData(ContentSettings.File).AsMap()[key];

    private static int IndexIn(List<string> names, DataNode name, string kind)
    {
        string text = name.AsText($"the name of a {kind}");
        return names.IndexOf(text) is >= 0 and var index
            ? index
            : throw name.Error($"unknown {kind} '{text}'{Spelling.Hint(text, names)}");
    }
}
