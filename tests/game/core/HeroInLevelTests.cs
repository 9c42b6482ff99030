namespace Kestrun.Game.Tests;

/// <summary>The level's checkpoints and its closing view, with the shipped hero.</summary>
public sealed class HeroInLevelTests : PlayerFixture
{
    [Fact]
    public void TheFirstCheckpointOfALevelWithoutAnActiveOneTakesOver()
    {
        var checkpoint = Find.Named("FirstCheckpoint")!.Get<Respawn>()!;
        Respawn.currentRespawn = null!;
        Hero.Transform.Position = checkpoint.Transform.Position;
        Play(0.2f);

        Assert.Same(checkpoint, Respawn.currentRespawn);
    }

    [Fact]
    public void TheClosingViewHidesThePlayerAfterTellingItsCamera()
    {
        var director = LevelStatus.instance;
        director.levelCompleteCamera = SceneObject.Create("Closing view").Transform;
        director.hidePlayer = true;
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        Hero.LevelCompleted();
        Play(0.5f);
        Log.Written -= logged.Add;

        Assert.True(director.busy && Hero.hidePlayer);
        Assert.DoesNotContain(logged, entry => entry.Level >= LogLevel.Warning);
    }
}
