namespace Kestrun.Workbench;

/// <summary>How much memory the game takes, and whether it gives it back.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    public IEnumerable<Figure> Figures =>
        [
            Figure.InFreshProcess("peak_mb", () => new TourPlay().Measure()),
            Figure.InFreshProcess("reload_growth_mb", () => new ReloadPlay().Measure()),
        ];
}
