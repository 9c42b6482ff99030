/*
 * Reads a scene's file and the fragments it includes, then builds their objects under one dormant
 * holder. Build is a lazy iterator: nothing happens until it is stepped, and it must run to its
 * end before TakeRoots hands over the objects. Include orders the files, and the shared scope
 * collects their ground and lets references reach across them.
 */
namespace Kestrun.Platform;

/// <summary>Builds the dormant objects of a scene's file and of the fragments that it includes.</summary>
internal sealed class SceneBuilder(ContentLibrary library, string name)
{
    public const string SceneFolder = "scenes";
    public const string FragmentFolder = "fragments";

    private static readonly string[] Keys = ["terrain", "keepOff", "include", "objects", "overrides"];

    private readonly Scope scope = new(SceneObject.CreateDormant(name), new Ground(), IsScene: true);
    private readonly ObjectBuilder builder = new(library);

    /// <summary>The scene's files, each after those that it includes.</summary>
    private readonly List<DataMap> files = [];
    private readonly HashSet<string> included = [];

    /// <summary>Takes the finished objects out of the holder that they were built in.</summary>
    public List<SceneObject> TakeRoots()
    {
        // The list is complete before the first Unlink, so unlinking cannot disturb the walk over
        // the children.
        var roots = scope.Top.Transform.Children.Select(child => child.Object).ToList();
        roots.ForEach(root => root.Transform.Unlink());
        return roots;
    }

    /// <summary>Does the work in small pieces, and gives the share of it that is done after each.</summary>
    public IEnumerable<float> Build(string path)
    {
        Include(new DataScalar(new SourceLine(path, 1), path), path, []);

        // All lists are read first, because the total must be known before the first share is
        // given.
        var entries = files.ToDictionary(file => file, Entries);
        // A float keeps the division below from truncating: 3 of 4 entries give 0.75. With no
        // entries the division is never reached.
        float total = entries.Values.Sum(list => list.Count);
        int built = 0;
        foreach (var file in files)
        {
            foreach (var entry in entries[file])
            {
                builder.AddChild(scope.Top, entry, scope);
                yield return ++built / total;
            }

            // Overrides run after the file's own objects and those of its includes exist, but
            // before later files add theirs.
            if (file["overrides"] is { } overrides)
                library.Problems.Guard(overrides, () => builder.ApplyOverrides(scope.Top, overrides, scope));
        }

        // Fields wait until every file's objects are built, since a reference may point to an
        // object of a later file.
        foreach (var _ in builder.FillFields())
            yield return 1;
        foreach (var _ in builder.LeaveRoom(scope.Top))
            yield return 1;
    }

    private IReadOnlyList<DataNode> Entries(DataMap file)
    {
        // The empty list stands when the guarded read does not complete, or when the file has no
        // objects.
        IReadOnlyList<DataNode> entries = [];
        library.Problems.Guard(file, () => entries = file["objects"]?.AsList("a list of objects").Items ?? []);
        return entries;
    }

    private void Include(DataNode mention, string path, string[] includers) => library.Problems.Guard(mention, () =>
        {
            // This must precede the check of included, which would silently skip a cycle. The
            // includers are only the chain down to here, so two fragments may both include a
            // third, which is then read once.
            if (includers.Contains(path))
                throw mention.Error($"a fragment includes itself: {string.Join(" > ", includers)} > {path}");
            if (!included.Add(path))
                return;

            var file = library.ReadData(path).AsMap("a scene, with its list of 'objects'");
            library.Problems.Add(file.UnknownKeys(Keys));
            foreach (var fragment in file["include"]?.OneOrMany() ?? [])
                Include(
                    fragment,
                    $"{FragmentFolder}/{fragment.AsText()}{ContentLibrary.DataExtension}",
                    [.. includers, path]
                );
            // Added after the recursion: if A includes B and B includes C, the order is C, B, A.
            files.Add(file);
            ReadGround(file);
        });

    private void ReadGround(DataMap file)
    {
        // Files arrive in that same order, so an including file's terrain replaces a fragment's,
        // while the areas to keep off add up.
        if (file["terrain"] is { } terrain)
            library.Problems.Guard(terrain, () => scope.Ground.Terrain = Assets.Load<TerrainData>(terrain.AsText()));
        scope.Ground.KeepOff.AddRange(Area.ReadAll(file["keepOff"]));
    }
}
