using System.Reflection;

namespace Kestrun.Platform;

/// <summary>All that a world has read from its content folders.</summary>
public sealed partial class ContentLibrary : WorldSystem
{
    internal const string DataExtension = ".yaml";

    private const string ExtendsKey = "extends";

    private static readonly MethodInfo ReadFileMethod = typeof(ContentLibrary).GetMethod(
        nameof(ReadFile),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    private static readonly DecodedFiles<DataNode> Parsed = new();

    private readonly Dictionary<string, DataNode> documents = [];
    private readonly LoadedAssets assets = new();
    private readonly Assembly? game;

    /// <summary>The shipped content, for a world whose host has installed no other.</summary>
    public ContentLibrary()
        : this(ContentFiles.Shipped()) { }

    /// <param name="game">Where the component types are that data may name besides the platform's.</param>
    public ContentLibrary(ContentFiles files, Assembly? game = null)
    {
        Files = files;
        this.game = game;
        Templates = new TemplateStore(this);
    }

    public ContentFiles Files { get; }

    internal static ContentLibrary Current => World.Get<ContentLibrary>();

    internal TemplateStore Templates { get; }

    internal Problems Problems { get; set; } = new(problem => Log.Error(problem.Message));

    /// <summary>Where each component was written. Only the content check keeps this.</summary>
    internal Dictionary<Component, SourceLine>? Sources { get; set; }

    internal IEnumerable<string> FilesRead => documents.Keys.Union(assets.Paths.Select(path => path.Split('#')[0]));

    internal IEnumerable<string> DataFiles(string folder) => Files.List(folder, "*" + DataExtension);

    internal DataNode ReadData(string path)
    {
        if (documents.TryGetValue(path, out var document))
            return document;

        string file = Files.Require(path);
        return documents[path] = Parsed.Get(file, () => YamlReader.Read(File.ReadAllText(file), path));
    }

    internal Asset Load(Type type, string path)
    {
        if (assets.Find(type, path) is { } known)
            return known;
        if (type == typeof(Template))
            return Templates.Get(new DataScalar(new SourceLine(path, 0), path));
        if (!type.IsAssignableTo(typeof(DataAsset)) || ReadsItself(type))
            return assets.Add(type, path, LoadFile(type, path));

        if (!path.EndsWith(DataExtension))
            throw new ContentException(path, $"expected the {DataExtension} file of a {type.Name}");
        return MakeDataAsset(type, ReadData(path), path);
    }

    /// <param name="path">Empty for an asset that is written in place.</param>
    internal DataAsset MakeDataAsset(Type type, DataNode data, string path = "")
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Path = path;

        // Known before it is filled in, so that files which refer to each other do not load for ever.
        if (path.Length > 0)
            assets.Add(type, path, asset);
        try
        {
            FillWithBases(asset, data, [path]);
            asset.OnLoaded();
            return asset;
        }
        catch (ContentException)
        {
            assets.Remove(type, path);
            throw;
        }
    }

    /// <summary>A file that extends another starts from that one's keys.</summary>
    private void FillWithBases(DataAsset asset, DataNode data, List<string> files)
    {
        if (data is DataMap map && map[ExtendsKey] is DataScalar basePath)
        {
            if (files.Contains(basePath.Text))
                throw basePath.Error($"'{basePath.Text}' extends itself");

            FillWithBases(asset, ReadData(basePath.Text), [.. files, basePath.Text]);
            data = new DataMap(map.Source, [.. map.Entries.Where(entry => entry.Key.Text != ExtendsKey)]);
        }
        new Binder(this).Fill(asset, data);
    }

    private Asset LoadFile(Type type, string path)
    {
        if (!ReadsItself(type))
            throw new ContentException(path, $"a {type.Name} cannot be loaded from a file");

        string[] fileAndPiece = path.Split('#', 2);
        var file = new AssetFile(
            fileAndPiece[0],
            Files.Require(fileAndPiece[0]),
            fileAndPiece.ElementAtOrDefault(1) ?? ""
        );
        try
        {
            var asset = ReadFileMethod.MakeGenericMethod(type).CreateDelegate<Func<AssetFile, Asset>>()(file);
            asset.Path = path;
            return asset;
        }
        catch (Exception error) when (error is not ContentException)
        {
            // Each decoder has its own ways to fail on a broken file.
            throw new ContentException(path, $"not readable as a {type.Name}: {error.Message}");
        }
    }

    private static bool ReadsItself(Type type) =>
        type.GetInterfaces()
            .Any(i =>
                i.IsGenericType
                && i.GetGenericTypeDefinition() == typeof(IFileAsset<>)
                && i.GenericTypeArguments[0] == type
            );

    private static Asset ReadFile<T>(AssetFile file)
        where T : Asset, IFileAsset<T> => T.Read(file);
}
