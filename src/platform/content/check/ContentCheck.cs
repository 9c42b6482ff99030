using System.Reflection;

namespace Kestrun.Platform;

/// <summary>Loads all content with the game's own loader and lists what is wrong with it.</summary>
public sealed class ContentCheck
{
    private readonly List<ContentException> problems = [];
    private readonly List<CheckedFile> scenes = [];
    private readonly List<CheckedFile> templates = [];
    private readonly ContentLibrary library;
    private readonly Assembly game;

    /// <summary>Checks the content of the current world, which is of no use for play afterwards.</summary>
    public ContentCheck(Assembly game)
    {
        this.game = game;
        library = ContentLibrary.Current;
        library.Problems = new Problems(problems.Add);
        library.Sources = [];

        CheckSettings();
        BuildTemplates();
        BuildScenes();
        CheckComponents();
        foreach (var rule in Rules())
            Guard(ContentSettings.File, () => rule.Check(this));
    }

    public IReadOnlyList<CheckedFile> Scenes => scenes;
    public IReadOnlyList<CheckedFile> Templates => templates;

    /// <summary>One <c>file:line: message</c> for each problem, by file and line.</summary>
    public IReadOnlyList<string> Errors =>
        [.. problems.OrderBy(p => p.File, StringComparer.Ordinal).ThenBy(p => p.Line).Select(p => p.Message)];

    /// <summary>The components of this type in all scenes and templates.</summary>
    public IEnumerable<T> All<T>()
        where T : class => scenes.Concat(templates).SelectMany(file => file.All<T>());

    /// <summary>Reports a fault at the line that last mentions the component.</summary>
    public void Report(Component component, string fault) => Report(SourceOf(component), fault);

    public void Report(SourceLine place, string fault) => library.Problems.Add(new ContentException(place, fault));

    /// <summary>The game's component types that no scene or template holds and no code adds.</summary>
    public IEnumerable<Type> UnusedComponents() =>
        library
            .ComponentTypes.SelectMany(namesakes => namesakes)
            .Where(type => type.Assembly == game)
            .Except(All<Component>().Select(component => component.GetType()))
            .Except(AddedComponents.In(game))
            .OrderBy(type => type.Name);

    /// <summary>Loads every YAML file of a folder as a <typeparamref name="T"/>, whether anything refers to it or not.</summary>
    public void LoadAll<T>(string folder)
        where T : Asset
    {
        foreach (string path in library.DataFiles(folder))
            Guard(path, () => Assets.Load<T>(path));
    }

    private void CheckSettings()
    {
        // Also the files that nothing refers to must at least be YAML.
        foreach (string path in library.DataFiles(""))
            Guard(path, () => library.ReadData(path));
        Guard(ContentSettings.File, () =>
        {
            library.ApplySettings();
            if (library.WrittenSetting(nameof(ContentSettings.firstScene)) is { } first)
                library.Problems.Guard(first, () => library.ScenePath(first.AsText()));
        });
    }

    private void BuildTemplates()
    {
        foreach (string path in library.DataFiles(TemplateStore.Folder))
            Guard(path, () => templates.Add(new CheckedFile(path, [library.Templates.Get(Mention(path)).Root])));
    }

    private void BuildScenes()
    {
        foreach (string path in library.DataFiles(SceneBuilder.SceneFolder))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (scenes.Find(scene => scene.Name == name) is { } namesake)
                Report(new SourceLine(path, 1), $"the scene name '{name}' is already taken by {namesake.Path}");

            var builder = new SceneBuilder(library, name);
            foreach (float _ in builder.Build(path)) { }
            scenes.Add(new CheckedFile(path, builder.TakeRoots()));
        }
    }

    private void CheckComponents()
    {
        foreach (var component in All<IChecked>())
        foreach (string fault in component.FindFaults())
            Report((Component)component, fault);
    }

    private IEnumerable<IContentRule> Rules() =>
        from assembly in new[] { typeof(IContentRule).Assembly, game }.Distinct()
        from type in assembly.GetTypes()
        where !type.IsAbstract && type.IsAssignableTo(typeof(IContentRule))
        select (IContentRule)Activator.CreateInstance(type, nonPublic: true)!;

    // A component that a model brought has no line of its own.
    private SourceLine SourceOf(Component component) =>
        library.Sources!.TryGetValue(component, out var source)
            ? source
            : new SourceLine(scenes.Concat(templates).First(file => file.All<Component>().Contains(component)).Path, 1);

    private void Guard(string path, Action step) => library.Problems.Guard(Mention(path), step);

    private static DataScalar Mention(string path) => new(new SourceLine(path, 1), path);
}
