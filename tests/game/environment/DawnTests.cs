namespace Kestrun.Game.Tests;

/// <summary>
/// The last level is played at dawn, in the pink light and the sea fog, and the morning has not yet come in when a slow
/// player reaches its end.
/// </summary>
public sealed class DawnTests
{
    /// <summary>Seconds: a newcomer's play of the last level, and a slow player's, who loses lives and looks round.</summary>
    private const float NewcomersPlay = 900;
    private const float SlowPlay = 2400;

    /// <summary>Before sunrise: the sky's light is still that of the night.</summary>
    private const float FirstLight = 0.24f;

    /// <summary>The pink of dawn has gone from the sun and the ambient light, and the morning begins.</summary>
    private const float Morning = 0.29f;

    [Fact]
    public void TheLastLevelIsStillAtDawnWhenASlowPlayerEndsIt()
    {
        var dawn = DayOf("Level03");
        float after(float seconds) => dawn.Start + seconds / dawn.Length;
        Assert.InRange(dawn.Start, FirstLight, Morning);
        Assert.InRange(after(NewcomersPlay), FirstLight, Morning);
        Assert.True(after(SlowPlay) < Morning, $"morning after {(Morning - dawn.Start) * dawn.Length / 60:0} minutes");
    }

    private static (float Start, float Length) DayOf(string scene)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene(scene);
        var sky = LevelStatus.skySystem!;
        return (sky.time, sky.dayInterval);
    }
}
