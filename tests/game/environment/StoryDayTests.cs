namespace Kestrun.Game.Tests;

/// <summary>The first level runs from afternoon into dusk for as long as a newcomer takes over it, and no range is quicker.</summary>
public sealed class StoryDayTests
{
    /// <summary>Seconds: the longest that newcomers have been seen to take over the first level.</summary>
    private const float NewcomersHour = 3600;

    private const float Afternoon = 0.58f;
    private const float SoonestDusk = 0.72f;

    [Fact]
    public void TheFirstLevelTurnsToDuskButNotToNightWithinANewcomersHour()
    {
        var (level, range) = (DayOf("Level01"), DayOf("ProvingGroundEnvironment"));
        float end = level.Start + NewcomersHour / level.Length;
        Assert.InRange(level.Start, Afternoon, SoonestDusk);
        Assert.InRange(end, SoonestDusk, level.Night);
        Assert.True(range.Length >= level.Length, $"the range's day of {range.Length} s is the shorter");
    }

    private static (float Start, float Length, float Night) DayOf(string scene)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene(scene);
        var sky = LevelStatus.skySystem!;
        return (sky.time, sky.dayInterval, sky.nightStart);
    }
}
