namespace Kestrun.Platform;

/// <summary>The templates that something refers to, each built once.</summary>
internal sealed class TemplateStore(ContentLibrary library)
{
    public const string Folder = "templates";

    private readonly Dictionary<string, Template> templates = [];

    /// <summary>The file of a template that is named by its whole path, or in short as <c>guns/rifle</c>.</summary>
    public static string PathOf(DataNode name)
    {
        string text = name.AsText("the name of a template");
        return text.EndsWith(ContentLibrary.DataExtension) ? text : $"{Folder}/{text}{ContentLibrary.DataExtension}";
    }

    public Template Get(DataNode name)
    {
        string path = PathOf(name);
        if (templates.TryGetValue(path, out var template))
            return template;

        var root = SceneObject.CreateDormant(path);
        var builder = new ObjectBuilder(library);
        builder.ApplyTemplate(root, name);

        // Known before its fields are filled, because templates may refer to each other and to themselves.
        templates[path] = template = new Template(root) { Path = path, Name = root.Name };
        foreach (var _ in builder.FillFields()) { }
        return template;
    }
}
