/*
 * Checks the underwater view, a character's contact with water, splashes and floods. The
 * constructor puts one UnderwaterEffects in both the water field and LevelStatus.underwaterScript,
 * so tests and components work on the same object, and places a slab of water. Flood tests also
 * need RunningQuest, which fills the GameStatus statics that a flood's quest index refers to. Time
 * then moves by Host.Step or Play before the levels are read.
 */
namespace Kestrun.Game.Tests;

public sealed class WaterTests : EnvironmentFixture
{
    private readonly UnderwaterEffects water;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with its own effects and
    /// slab.
    /// </summary>
    public WaterTests()
    {
        GameStatus.enableWaterEffects = true;
        water = LevelStatus.underwaterScript = Make<UnderwaterEffects>();
        Place("environment/water-slab");
    }

    [Fact]
    public void TheViewSwitchesFogAndEffectsAsItPassesTheSurface()
    {
        View.Object.Add<Camera>();
        var blur = View.Object.Add<BlurEffect>();
        (water.waterSurface, water.underwaterSurface) = (Make<MeshRenderer>(), Make<MeshRenderer>());
        water.SwitchCamera(View);
        // Height 0 comes twice with different answers: reached from above the view stays dry, and
        // reached from below it stays submerged.
        foreach (var (height, submerged) in new[] { (1, false), (0, false), (-1, true), (0, true), (1, false) })
        {
            View.Position = new(0, height, 0);
            Host.Step();
            Assert.Equal((submerged, submerged), (water.belowWater, blur.Enabled));
            Assert.Equal((!submerged, submerged), (water.waterSurface.Enabled, water.underwaterSurface.Enabled));
            // Compares two truths: the fog has the underwater density when submerged, and must
            // have another when not.
            Assert.Equal(submerged, Atmosphere.Current.FogDensity == water.uDensity);
        }
    }

    [Fact]
    public void ACharacterMeasuresItsDepthAndKeepsItsOwnLevel()
    {
        // Far below the slab's surface at 0, so a contact that took this level for its own would
        // find no water.
        water.waterLevel = -30;
        // Half of 1.8 is 0.9, which puts the capsule's foot at the object's position: at -0.5 the
        // depth is 0.5.
        var person = Make<CapsuleController>(capsule =>
            (capsule.Height, capsule.Center, capsule.SkinWidth) = (1.8f, new(0, 0.9f, 0), 0)
        ).Transform;
        var contact = Place("environment/water-contact", parent: person).Get<WaterInteractions>()!;

        person.Position = new(0, -0.5f, 0);
        Play(0.2f);
        Assert.Equal((true, false), (contact.inWater, contact.underWater));
        Assert.Equal(0.5f, contact.waterDepth, 0.01f);

        person.Position = new(0, -3, 0);
        // Asked straight after the move, with no step, so the call has to measure afresh.
        Assert.True(contact.isUnderWater());
        Assert.Equal(0, contact.waterLevel, 0.01f);
        Assert.Equal(-30, water.waterLevel);

        person.Position = new(0, 1, 0);
        Play(0.2f);
        Assert.Equal((false, false, false, 0), (contact.on, contact.inWater, contact.underWater, contact.waterDepth));
        person.Object.Destroy();
        Host.Step();
    }

    [Theory]
    [InlineData("floating-crate", -0.8f, 0.4f)]
    [InlineData("sinking-crate", -100, -3)]
    public void ADroppedCrateSplashesOnceAndFindsItsPlace(string template, float lowest, float highest)
    {
        var crate = Place($"environment/{template}", new(0, 2, 0));
        // Tilted, so that its corners meet the water at different moments and must still make one
        // splash.
        crate.Transform.Angles = new(40, 0, 35);
        Play(1.5f);
        // Splashes are counted by their timed removers.
        Assert.Single(Find.All<TimedObjectDestructor>());
        Play(12);
        Assert.InRange(crate.Transform.Position.Y, lowest, highest);
        Assert.Empty(Find.All<TimedObjectDestructor>());
    }

    [Fact]
    public void APooledSplashKeepsOneRemoverAndGetsItsFullTimeAtEachUse()
    {
        var contact = Place("environment/water-contact", new(0, 5, 0)).Get<WaterInteractions>()!;
        // A pool of one makes the second use take the same splash again.
        Make<Spawner>(pool => pool.caches = [new() { prefab = contact.jumpParticle!, cacheSize = 1 }]);
        for (int use = 0; use < 2; use++)
        {
            contact.EmitJumpParticles(true, Vector3.Zero);
            // The splash is there at 1.8 s and gone by 2.2 s in both rounds. Time carried over
            // from the first would end the second early, and a second remover would fail the
            // count.
            Play(1.8f);
            Assert.Single(Find.All<TimedObjectDestructor>());
            Play(0.4f);
            Assert.Empty(Find.All<TimedObjectDestructor>());
        }
    }

    [Fact]
    public void AFloodIsNeverSavedAndOutlastsTheLastQuest()
    {
        var quest = RunningQuest();
        var surface = SceneObject.Create("Surface");
        var flood = Make<WaterLevel>(tide =>
            (
                tide.questIndex,
                tide.waterSurfNormal,
                tide.waterSurfToMove,
                tide.maxWaterLevel,
                tide.upTime,
                tide.downTime
            ) = (0, surface, surface, 4, 1, 0.5f)
        );
        Play(1);
        // The flood must go on rising to its 4 m with no quest current.
        GameStatus.currQuestIndex = GameStatus.NoQuest;
        Play(4);
        Assert.InRange(water.waterLevel, 3.9f, 4);

        (GameStatus.currQuestIndex, quest.questState) = (0, QuestState.Done);
        Play(0.3f);
        Assert.InRange(water.waterLevel, 1, 3.9f);
        // Checked while the flood still stands above 1 m: the level that lasts leaves it out.
        Assert.Equal(0, water.LastingLevel);
        Play(4);
        Assert.False(flood.triggered || LevelStatus.useGlobalWaterLevel);
        Assert.Equal(0, water.waterLevel, 0.011f);

        quest.questState = QuestState.Activated;
        Play(1);
        // The quest is active again, yet after the reset the water must be at exactly 0 and still
        // there a second later.
        flood.ResetWater();
        Play(1);
        Assert.Equal((0, 0), (water.waterLevel, surface.Transform.Position.Y));
    }

    [Fact]
    public void AFloodWaitsWhileAnIntroHasTheView()
    {
        RunningQuest();
        var surface = SceneObject.Create("Surface");
        Make<WaterLevel>(tide =>
            (tide.questIndex, tide.waterSurfNormal, tide.waterSurfToMove, tide.maxWaterLevel, tide.upTime) = (
                0,
                surface,
                surface,
                4,
                1
            )
        );
        LevelStatus.introIsPlaying = true;
        try
        {
            Play(3);
        }
        finally
        {
            // The flag is static, so it is cleared even if a step throws, or later tests would run
            // as if in an intro.
            LevelStatus.introIsPlaying = false;
        }
        Assert.Equal(0, surface.Transform.Position.Y);

        Play(1);
        // One second after the intro the water is up by at least 1 m, so the flood was held back
        // and not lost.
        Assert.InRange(surface.Transform.Position.Y, 1, 4);
    }

    /// <summary>The only level's only quest, under way.</summary>
    private static Quests RunningQuest()
    {
        var quest = new Quests { questState = QuestState.Activated };
        GameStatus.instance = SceneObject
            .CreateDormant("Manager")
            .Add<GameStatus>(manager => manager.levels = [new() { quests = [quest] }]);
        (GameStatus.currLevelIndex, GameStatus.currQuestIndex) = (0, 0);
        // Handed back so that a test can change the state of the very quest that the manager
        // holds.
        return quest;
    }
}
