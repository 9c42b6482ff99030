/*
 * Times the first load of a scene whose objects all come from one template. Load writes the
 * template and the scene to a temporary folder and starts a host on it, but only the LoadScene
 * call is timed. The folder is deleted even when loading fails.
 */
using System.Diagnostics;

namespace Kestrun.Workbench;

/// <summary>Loading a scene of 5,000 objects from files that have not been read before.</summary>
internal sealed class ContentBenchmark : IBenchmark
{
    /// <summary>
    /// Each hut is five objects, namely itself, Roof, Wall, Door and Window, so 1,000 huts make the
    /// 5,000 of the figure's name.
    /// </summary>
    private const int Instances = 1000;

    private const string Hut = """
        components: { Marker: { weight: 2, door: Door } }
        children:
          - { name: Roof, position: [0, 3, 0] }
          - name: Wall
            children: [{ name: Door, yaw: 90 }, { name: Window, components: { Marker: { door: Door } } }]
        """;

    public IEnumerable<Figure> Figures => [new("load_5k_ms", Load)];

    private static double Load()
    {
        var folder = Directory.CreateTempSubdirectory("kestrun-");
        try
        {
            var entries = Enumerable.Range(0, Instances).Select(i => $"- {{ template: hut, position: [{i}, 0, 0] }}");
            File.WriteAllText(Path.Combine(folder.CreateSubdirectory("templates").FullName, "hut.yaml"), Hut);
            File.WriteAllLines(
                Path.Combine(folder.CreateSubdirectory("scenes").FullName, "Town.yaml"),
                ["objects:", .. entries]
            );

            // No warm-up: a player's first load has none either.
            using var host = new HeadlessHost(
                new GameSetup(typeof(Marker).Assembly, new ContentFiles(folder.FullName))
            );
            long start = Stopwatch.GetTimestamp();
            host.LoadScene("Town");
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // A load that left errors gives no figure; the first error is thrown instead.
            return host.Errors.Count == 0 ? milliseconds : throw new InvalidOperationException(host.Errors[0]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The template names this type and its fields, so renaming either means changing Hut too.
    /// </summary>
    public sealed class Marker : Component
    {
        /// <summary>
        /// The Window's marker sets no weight and keeps this 1.
        /// </summary>
        public float weight = 1;
        public Transform? door = null;
    }
}
