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

    /// <summary>
    /// A lantern that a quest switches on takes over only when he stands in its reach: where he does not, the one that he
    /// lit before stays the one where a new life begins, and not the level's first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALanternThatAQuestSwitchesOnTakesOverOnlyWhereHeStands(bool standsInIt)
    {
        var first = Find.Named("FirstCheckpoint")!.Get<Respawn>()!;
        var lit = Lantern(first, new Vector3(-20, 0, 0));
        var switchedOn = Lantern(first, new Vector3(0, 0, 30));
        switchedOn.Object.IsActive = false;
        Hero.Transform.Position = lit.Transform.Position;
        Play(0.2f);
        Assert.Same(lit, Respawn.currentRespawn);

        if (standsInIt)
            Hero.Transform.Position = switchedOn.Transform.Position;
        switchedOn.Object.IsActive = true;
        Play(0.2f);

        Assert.Same(standsInIt ? switchedOn : lit, Respawn.currentRespawn);
    }

    private static Respawn Lantern(Respawn first, Vector3 at)
    {
        var lantern = Assets.Load<Template>("templates/core/checkpoint.yaml").Instantiate(at, Quaternion.Identity);
        var checkpoint = lantern.Get<Respawn>()!;
        checkpoint.initialRespawn = first;
        return checkpoint;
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
