using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrun.Art;

/// <summary>Runs the recipes whose source has changed or whose files are missing, and clears away what none makes.</summary>
internal sealed class Studio(string folder)
{
    /// <summary>A stamp holds a recipe's fingerprint on its first line and then the files that it made.</summary>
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

        var failures = 0;
        Parallel.ForEach(
            Partitioner.Create(recipes.Keys.Except(fresh), EnumerablePartitionerOptions.NoBuffering),
            recipe =>
            {
                if (!Make(recipe, recipes[recipe]))
                    Interlocked.Increment(ref failures);
            }
        );
        return failures == 0;
    }

    private string Stamp(Type recipe) => Path.Combine(StampFolder, recipe.Name);

    private IEnumerable<string> FilesOf(Type recipe) =>
        File.ReadLines(Stamp(recipe)).Skip(1).Select(path => Path.Combine(folder, path));

    private bool IsFresh(Type recipe, string fingerprint) =>
        File.Exists(Stamp(recipe))
        && File.ReadLines(Stamp(recipe)).FirstOrDefault() == fingerprint
        && FilesOf(recipe).All(File.Exists);

    /// <summary>Deletes only what a stamp lists, so a mistaken output folder loses nothing of its own.</summary>
    private void DeleteAllBut(List<Type> fresh)
    {
        foreach (var stamp in Directory.GetFiles(StampFolder).Except(fresh.Select(Stamp)))
        {
            foreach (var file in File.ReadLines(stamp).Skip(1).Select(path => Path.Combine(folder, path)))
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
            ((Recipe)Activator.CreateInstance(recipe)!).Make(output);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"error: the recipe {recipe.Name} failed: {exception}");
            File.WriteAllLines(Stamp(recipe), ["failed", .. output.Written]);
            return false;
        }

        File.WriteAllLines(Stamp(recipe), [fingerprint, .. output.Written]);
        Console.WriteLine($"{recipe.Name}: {output.Written.Length} files in {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }
}
