using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Kestrun.Art;

/// <summary>Runs the recipes whose source has changed or whose files are missing, and clears away what none makes.</summary>
internal sealed class Studio(string folder)
{
    /// <summary>Opens a line of a stamp that gives a file which was read, and its hash.</summary>
    private const string InputMark = "<";

    /// <summary>A stamp holds a recipe's fingerprint on its first line, and then the files that it made and read.</summary>
    private string StampFolder => Path.Combine(folder, ".stamps");

    /// <returns>Whether every recipe succeeded.</returns>
    public bool MakeStale()
    {
        Directory.CreateDirectory(StampFolder);
        var sources = new Sources();
        var recipes = typeof(Recipe)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
            .ToDictionary(type => type, sources.Fingerprint);
        var fresh = recipes.Keys.Where(recipe => IsFresh(recipe, recipes[recipe])).ToList();
        DeleteAllBut(fresh);

        var readers = recipes.Keys.Where(recipe => Create(recipe).ReadsContent).ToList();
        var failures = 0;
        Parallel.ForEach(
            Partitioner.Create(recipes.Keys.Except(fresh).Except(readers), EnumerablePartitionerOptions.NoBuffering),
            recipe =>
            {
                if (!Make(recipe, recipes[recipe]))
                    Interlocked.Increment(ref failures);
            }
        );

        // One at a time, since reading content takes a world.
        failures += readers.Count(recipe =>
            !(fresh.Contains(recipe) && HasSameInputs(recipe)) && !Make(recipe, recipes[recipe])
        );
        return failures == 0;
    }

    private static Recipe Create(Type recipe) => (Recipe)Activator.CreateInstance(recipe)!;

    private string Stamp(Type recipe) => Path.Combine(StampFolder, recipe.Name);

    private IEnumerable<string> FilesIn(string stamp) =>
        File.ReadLines(stamp)
            .Skip(1)
            .Where(line => !line.StartsWith(InputMark))
            .Select(path => Path.Combine(folder, path));

    private bool IsFresh(Type recipe, string fingerprint) =>
        File.Exists(Stamp(recipe))
        && File.ReadLines(Stamp(recipe)).FirstOrDefault() == fingerprint
        && FilesIn(Stamp(recipe)).All(File.Exists);

    private bool HasSameInputs(Type recipe) =>
        File.ReadLines(Stamp(recipe))
            .Where(line => line.StartsWith(InputMark))
            .All(line => line == InputLine(line.Split(' ', 3)[2]));

    private string InputLine(string path)
    {
        var bytes = new Output(folder).Content.Find(path) is { } file ? File.ReadAllBytes(file) : [];
        return $"{InputMark} {Convert.ToHexString(SHA256.HashData(bytes))} {path}";
    }

    /// <summary>Deletes only what a stamp lists, so a mistaken output folder loses nothing of its own.</summary>
    private void DeleteAllBut(List<Type> fresh)
    {
        foreach (var stamp in Directory.GetFiles(StampFolder).Except(fresh.Select(Stamp)))
        {
            foreach (var file in FilesIn(stamp))
                if (File.Exists(file))
                    File.Delete(file);
            File.Delete(stamp);
        }
    }

    private bool Make(Type recipe, string fingerprint)
    {
        var output = new Output(folder);
        var watch = Stopwatch.StartNew();
        try
        {
            Create(recipe).Make(output);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"error: the recipe {recipe.Name} failed: {exception}");
            File.WriteAllLines(Stamp(recipe), ["failed", .. output.Written]);
            return false;
        }

        File.WriteAllLines(Stamp(recipe), [fingerprint, .. output.Written, .. output.Read.Select(InputLine)]);
        Console.WriteLine($"{recipe.Name}: {output.Written.Length} files in {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }
}
