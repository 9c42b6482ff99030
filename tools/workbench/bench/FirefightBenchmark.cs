/*
 * Reports a battle of 40 characters from several sides, and a shorter one of 200 by its median
 * alone. The figures for 40 share one FrameLog.
 */
namespace Kestrun.Workbench;

/// <summary>Whole frames of a battle in the first level's village, and what each phase takes of them.</summary>
internal sealed class FirefightBenchmark : IBenchmark
{
    /// <summary>
    /// The battle runs when the first of its figures is asked for; the others read the same log.
    /// </summary>
    private readonly Lazy<FrameLog> forty = new(() => new FirefightPlay(characters: 40, seconds: 60).Measure());

    public IEnumerable<Figure> Figures =>
        [
            new("fight40_p50_ms", () => forty.Value.Percentile(50)),
            new("fight40_p99_ms", () => forty.Value.Percentile(99)),
            new("fight40_alloc_bytes", () => forty.Value.BytesPerFrame),
            new("fight40_full_collections", () => forty.Value.FullCollections),
            .. Enum.GetValues<FramePhase>().Select(Share),
            new("fight200_p50_ms", () => new FirefightPlay(characters: 200, seconds: 6).Measure().Percentile(50)),
        ];

    /// <summary>
    /// Turns the phase's fraction into a percentage.
    /// </summary>
    private Figure Share(FramePhase phase) =>
        new($"fight40_{phase.ToString().ToLowerInvariant()}_percent", () => 100 * forty.Value.ShareOf(phase));
}
