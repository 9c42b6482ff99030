namespace Kestrun.Game.Tests;

/// <summary>A level opened on its own, as a designer opens one: the director stands down, and nothing else may fail.</summary>
public sealed class LevelWithoutManagerTests
{
    [Theory]
    [InlineData("Level01")]
    [InlineData("Level02")]
    [InlineData("Level03")]
    public void ALevelOpenedWithoutTheManagerLogsNothing(string level)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene(level);
        // Walking, looking round, aiming, firing and pausing touch most of what reads the manager's settings.
        host.Devices.SetKey("w", true);
        host.Devices.MoveMouse(new(40, 10));
        host.Step((int)(1 / host.FrameSeconds));
        foreach (string key in (string[])["mouse right", "mouse left", "mouse middle", "escape"])
        {
            host.Devices.SetKey(key, true);
            host.Step((int)(0.5f / host.FrameSeconds));
        }

        Assert.Null(GameStatus.instance);
        Assert.False(Find.First<LevelStatus>()!.Enabled);
        Assert.True(host.Errors.Count == 0, string.Join("\n", host.Errors));
    }
}
