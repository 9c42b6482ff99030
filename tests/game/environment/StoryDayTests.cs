namespace Kestrun.Game.Tests;

/// <summary>
/// The first level runs from afternoon into dusk in the ten to fifteen minutes that a newcomer takes over it, and no range is
/// quicker.
/// </summary>
public sealed class StoryDayTests
{
    /// <summary>Seconds: the quickest and the slowest of a newcomer's plays of the first level.</summary>
    private const float QuickPlay = 600;
    private const float SlowPlay = 900;

    private const float Afternoon = 0.58f;

    /// <summary>The light has begun to go, and the sun is low.</summary>
    private const float DuskBegins = 0.72f;

    /// <summary>The sun is on the horizon.</summary>
    private const float Sunset = 0.75f;

    [Fact]
    public void TheFirstLevelTurnsFromAfternoonToDuskWithinANewcomersPlay()
    {
        var (level, range) = (DayOf("Level01"), DayOf("ProvingGroundEnvironment"));
        float after(float seconds) => level.Start + seconds / level.Length;
        Assert.InRange(level.Start, Afternoon, DuskBegins);
        Assert.InRange(after(QuickPlay), DuskBegins, Sunset);
        Assert.InRange(after(SlowPlay), Sunset, level.Night);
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
