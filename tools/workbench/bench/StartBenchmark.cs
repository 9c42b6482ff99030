namespace Kestrun.Workbench;

/// <summary>What a player waits for, each in a process that has done nothing else.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private readonly Figure[] loads = [.. MeasuredPlay.Levels.Select(Load)];

    public IEnumerable<Figure> Figures =>
        [
            Figure.InFreshProcess("menu_s", () => new MenuPlay().Measure()),
            .. loads,
            new("level_load_s", () => loads.Max(load => load.Measure())),
            Figure.InFreshProcess("first_shot_ms", () => new FirstShotPlay().Measure().Percentile(100)),
        ];

    private static Figure Load(string level) =>
        Figure.InFreshProcess($"{level.ToLowerInvariant()}_load_s", () => new LoadPlay(level).Measure().TotalSeconds);
}
