namespace Kestrun.Scenarios;

/// <summary>How a scenario is run. The same options give the same run.</summary>
public sealed record PlayOptions
{
    public const int DefaultFramesPerSecond = 60;

    public int Seed { get; init; }

    public int FramesPerSecond { get; init; } = DefaultFramesPerSecond;

    /// <summary>Where screenshots go. Without it none are taken.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Makes a host with a fresh world for the setup, holding no scene yet.</summary>
    public Func<GameSetup, IStage> OpenStage { get; init; } = setup => new HeadlessStage(setup);
}
