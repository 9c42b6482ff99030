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

        // Picking up a gun, and a car's respawner switched off in the course of play.
        var hero = Find.First<Player>()!;
        Assets
            .Load<Template>("templates/combat/pickups/rifle.yaml")
            .Instantiate(hero.Transform.Position, Quaternion.Identity);
        host.Step((int)(1 / host.FrameSeconds));
        Find.First<PickupRespawn>()?.Object.IsActive = false;

        // Without the environment the hero stands in the sea, where sooner or later a life ends.
        hero.ApplyDamage(new DamageInfo(1000, Vector3.Zero, DamageType.Bullet, false, null));
        host.Step((int)(12 / host.FrameSeconds));

        Assert.Null(GameStatus.instance);
        Assert.False(Find.First<LevelStatus>()!.Enabled);
        Assert.True(host.Errors.Count == 0, string.Join("\n", host.Errors));
    }
}
