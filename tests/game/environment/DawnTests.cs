namespace Kestrun.Game.Tests;

/// <summary>
/// The last level is played at dawn, in the sea fog, and the fog has not yet faded into the morning's air when a slow player
/// reaches its end.
/// </summary>
public sealed class DawnTests
{
    /// <summary>Seconds: a slow player's play of the last level, who loses lives and looks round.</summary>
    private const float SlowPlay = 2400;

    /// <summary>Before sunrise: the sky's light is still that of the night.</summary>
    private const float FirstLight = 0.24f;

    /// <summary>Ten to seven, by when the ambient light has lifted the dawn's fog into the morning's.</summary>
    private const float FogFaded = (6 + 50f / 60) / 24;

    [Fact]
    public void TheLastLevelIsStillAtDawnWhenASlowPlayerEndsIt()
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("Level03");
        var sky = LevelStatus.skySystem!;
        Assert.InRange(sky.time, FirstLight, FogFaded);
        var ended = sky.time + SlowPlay / sky.dayInterval;
        Assert.True(ended < FogFaded, $"the fog faded {(FogFaded - sky.time) * sky.dayInterval / 60:0} minutes in");
    }
}
