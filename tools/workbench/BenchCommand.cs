/*
 * Finds the benchmark classes by reflection, picks figures by area or name, and measures just
 * those picked. Exits with 1 if nothing matches.
 */
using System.CommandLine;

namespace Kestrun.Workbench;

/// <summary><c>bench [NAME]</c>: prints one <c>name value</c> row for each figure.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME")
        {
            Description = "A figure (spawn_us), the start of one (idle*) or an area (scene).",
            DefaultValueFactory = _ => "*",
        };
        var command = new Command("bench", "Measure speed and memory.") { name };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(name)));
        return command;
    }

    private static int Run(string pattern)
    {
        // A figure is taken once even if both tests hold. The list is complete before anything is
        // measured.
        var figures = Benchmarks()
            .SelectMany(area => area.Figures.Where(figure => IsArea(area, pattern) || Matches(figure, pattern)))
            .ToList();
        if (figures.Count == 0)
        {
            Console.Error.WriteLine($"No figure or area matches '{pattern}'.");
            return 1;
        }

        // Measuring happens here, one figure after another, and each row prints when its figure is
        // done.
        foreach (var figure in figures)
            Console.WriteLine($"{figure.Name} {figure.Measure():0.####}");
        return 0;
    }

    /// <summary>
    /// Each benchmark class needs a constructor without parameters.
    /// </summary>
    private static IEnumerable<IBenchmark> Benchmarks() =>
        typeof(IBenchmark)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
            .OrderBy(type => type.Name)
            .Select(type => (IBenchmark)Activator.CreateInstance(type)!);

    /// <summary>
    /// "scene" picks SceneBenchmark, whatever the case.
    /// </summary>
    private static bool IsArea(IBenchmark benchmark, string pattern) =>
        benchmark.GetType().Name.Equals(pattern + "Benchmark", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// "idle*" keeps the prefix "idle"; "*" leaves an empty prefix, which matches every figure.
    /// </summary>
    private static bool Matches(Figure figure, string pattern) =>
        pattern.EndsWith('*') ? figure.Name.StartsWith(pattern[..^1]) : figure.Name == pattern;
}
