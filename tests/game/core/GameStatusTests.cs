/*
 * Checks what the game manager does with stored preferences, device facts, loading tips, adverts
 * and level goals. Whatever the manager reads at its start, such as preferences and machine facts,
 * must be set before Boot. After that the tests start levels through the fixture and compare the
 * manager's static state with what was written to the preferences.
 */
namespace Kestrun.Game.Tests;

public sealed class GameStatusTests : ManagerFixture
{
    /// <summary>
    /// Stored build 34 moves weapon 3 to 4, carries its key from 13 to 14 and lifts the points from
    /// 0 to 20. Build 35 gets only the points, and 36 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(34, 4, "resumehasWeapon14", 20)]
    [InlineData(35, 3, "resumehasWeapon13", 20)]
    [InlineData(36, 3, "resumehasWeapon13", 0)]
    public void OlderSavesAreMigrated(int storedBuild, int currentWeapon, string carriedKey, int points)
    {
        Preferences.SetInt("build", storedBuild);
        Preferences.SetInt("resumecurrentWeapon", 3);
        Preferences.SetInt("resumehasWeapon13", 1);
        Preferences.SetInt("0-2invPoints17", 0);

        // Replaces the fixture's build of 35, because the set-up action runs after the defaults.
        Boot(game => game.build = 36);

        Assert.Equal(
            (currentWeapon, 1, points, 36),
            (
                Preferences.GetInt("resumecurrentWeapon"),
                Preferences.GetInt(carriedKey),
                Preferences.GetInt("0-2invPoints17"),
                Preferences.GetInt("build")
            )
        );
    }

    /// <summary>
    /// The lights go out only for 1024 at a first start. Low memory is reported whether or not the
    /// game ran before, up to and including 1536.
    /// </summary>
    [Theory]
    [InlineData(1024, false, true, false)]
    [InlineData(1024, true, true, true)]
    [InlineData(1536, false, true, true)]
    [InlineData(1537, false, false, true)]
    public void ASmallDeviceIsTurnedDownOnlyAtItsFirstStart(int megabytes, bool ranBefore, bool lowMemory, bool lights)
    {
        Host.Machine.Facts = new DeviceFacts { MemoryMegabytes = megabytes };
        if (ranBefore)
            Preferences.SetInt("runNum", 1);
        Boot();
        Assert.Equal((lowMemory, lights), (GameStatus.lowMemory, GameStatus.enableLights));
    }

    [Fact]
    public void ErasingLeavesTheEndlessSlotAndTheCounters()
    {
        Boot();
        Start("One");
        CompleteQuest();
        // Fills the endless slot, so that the deletion has something there to spare.
        Manager.SetKeys(null, SaveKeys.EndlessSlot);

        Manager.DeleteSaved();

        var left = World
            .Get<PreferenceStore>()
            .Values.Keys.Where(key => !key.StartsWith("endless", StringComparison.Ordinal));
        Assert.Equal(
            ["0-1AddLevel", "build", "newGameCounter", "resumeAddLevel", "sessionCounter"],
            left.Order(StringComparer.Ordinal)
        );
        Assert.True(Preferences.Has("endlesstotalScore"));
    }

    [Fact]
    public void EveryTipIsShownBeforeOneComesAgain()
    {
        Boot(game =>
            (game.mainMenu.loadingTips, game.mainMenu.tipsPrefab) = (
                ["a", "b", "c"],
                Assets.Load<Template>("templates/menus/tips.yaml")
            )
        );
        for (var i = 0; i < 3; i++)
            Start("Two");
        Assert.Equal(["a", "b", "c"], Manager.mainMenu.usedTips.Order());
        // All three tips are used by now, so this start begins a new round and the record holds
        // just the one tip shown.
        Start("Two");
        Assert.Single(Manager.mainMenu.usedTips);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    public void TheFirstRunWaitsForItsAdvertAndABrokenOneLetsTimeGoOn(int earlierRuns, int adverts)
    {
        Preferences.SetInt("sessionCounter", earlierRuns);
        Boot();
        IAdvertListener controller = SceneObject.Create("Adverts").Add<MyVantoraAds>();
        Settle();

        Start("Two");
        Assert.Equal((adverts, adverts > 0), (GameStatus.adsCounter, GameStatus.isAdShown && GameStatus.fade));
        Assert.Equal(GameStatus.fade, Screen.IsFading);

        // With an advert up, time and the fade wait for it, and its failure has to release both.
        // Without one, the same call must leave the game running.
        controller.OnAdvertShowFailed("LevelLoading", default, "the picture is gone");
        Settle();
        Assert.Equal((1, false, false), (Clock.TimeScale, GameStatus.fade, Screen.IsFading));
    }

    [Fact]
    public void AMoneyGoalEndsTheLevelOnceHoweverOftenItIsMet()
    {
        // Must be set before Start, since the director is configured when the level's scene is
        // built.
        SetUpDirector = director =>
            (director.scoreNeeded, director.useLevelGoal, director.levelCompleteTime) = (100, false, 0.2f);
        Boot();
        Start("One");
        var director = LevelStatus.instance;

        // A loss goes to the negative score alone: the level score ends at 99, not -401, and so
        // stays one short of the goal.
        director.LevelScore(-500, false);
        director.LevelScore(99, false);
        Assert.Equal((99, -500, 0), (GameStatus.levelScore, GameStatus.negativeScore, Preferences.GetInt("One")));
        // This reaches 100, the next call passes it, and the direct run completes the level a
        // third time; the stored count must still be 1.
        director.LevelScore(1, false);
        director.LevelScore(1, false);
        director.Run(director.LevelCompleted());
        Settle();

        Assert.Equal((1, "Score"), (Preferences.GetInt("One"), Scenes.Active.Name));
    }

    /// <summary>
    /// 3725.9 is 3600 + 120 + 5.9, and the fraction is cut off, not rounded up to 06.
    /// </summary>
    [Fact]
    public void TimeIsWrittenInHoursMinutesAndSeconds() => Assert.Equal("01:02:05", Score.TimeText(3725.9f));
}
