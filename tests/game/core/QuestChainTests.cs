/*
 * Follows a chain of quests through completion, saving, restarting and replaying, mostly by which
 * scenes are loaded and what the preferences hold. Each test boots, starts a level and completes
 * quests in order; Continue resumes from the saved header, while Start with a quest index replays
 * from an older checkpoint. The flower in Meadow stands for any object whose removal is saved with
 * a stamp, which decides whether it comes back.
 */
namespace Kestrun.Game.Tests;

public sealed class QuestChainTests : ManagerFixture
{
    [Fact]
    public void ANewGameSavesItsEnvironmentAndCanBeContinuedAfterARestart()
    {
        Boot();
        Start("One");
        Assert.Equal(["One", "Meadow", "OneA"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("Meadow", Preferences.GetText("resumeAddLevel"));
        Assert.False(Preferences.Has("0-0totalScore") || GameStatus.isLoaded || GameStatus.fade);

        GameStatus.questScore = 70;
        // Builds up the ten seconds of level time that must still be there after the restart; the
        // settling steps around it account for the room up to 12.
        Host.Step(600);
        CompleteQuest();
        Restart();
        Assert.Equal(
            (1, QuestState.Done, ""),
            (Manager.resumeQuestIndex, Manager.levels[0].quests[0].questState, GameStatus.currLevelTask)
        );
        Continue();

        Assert.Equal(["One", "Meadow", "OneB"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal((70, 1), (GameStatus.levelScore, Manager.completedQuestsCounter));
        Assert.InRange(GameStatus.levelTime, 10, 12);
    }

    [Fact]
    public void AQuestPaysOnceAndOnlyItsOwnReward()
    {
        // Breaks the chain after the second quest, so the third is never begun.
        Boot(game => game.levels[0].quests[1].activateNext = false);
        Start("One");
        GameStatus.questScore = 50;
        CompleteQuest();
        // Two quests can be completed, and the later calls must change nothing. The 50 is earned
        // in the first, so a total of 100 would mean that the second had paid it again.
        CompleteQuest();
        CompleteQuest();
        GameStatus.currQuestIndex = GameStatus.NoQuest;
        CompleteQuest();

        Assert.Equal((50, 2, 2), (GameStatus.levelScore, Manager.completedQuestsCounter, Manager.mandatoryCompleted));
    }

    [Fact]
    public void ContinuingAfterTheLastMandatoryQuestOpensTheExit()
    {
        Boot();
        Start("One");
        for (var i = 0; i < 3; i++)
            CompleteQuest();
        Restart();
        Continue();

        Assert.True(LevelStatus.questsCompleted);
        Assert.False(Manager.IsAnyQuestActive());
    }

    [Fact]
    public void AnOlderCheckpointBringsBackLaterObjectsAndItsCompletionUndoesLaterQuests()
    {
        TakeTheFlowerDuringTheSecondQuest();
        // The third quest is done as well, so the saved state lies past the flower's stamp of 2
        // and continuing keeps it removed.
        CompleteQuest();
        Continue();
        Assert.Null(Find.Named("Flower"));

        // Going back to the second quest precedes the flower's removal, so it must stand there
        // again.
        Start("One", quest: 1);
        Assert.NotNull(Find.Named("Flower"));
        CompleteQuest();

        // Completing the older quest makes it the newest progress: the record of OneC and the
        // flower's removal are both wiped.
        Assert.Equal((0, 0), (Preferences.GetInt("OneC"), Preferences.GetInt("OneCnumber")));
        Assert.False(Preferences.Has("0Flower"));
    }

    [Fact]
    public void AnObjectRemovedAtTheStartKeepsTheStampOfItsTaking()
    {
        TakeTheFlowerDuringTheSecondQuest();
        Continue();
        Assert.Null(Find.Named("Flower"));
        CompleteQuest();

        // Three quests are done, yet the stamp stays 2. Removing the flower again on loading must
        // not restamp it, or a replay of a later quest would bring it back.
        Assert.Equal((2, 3), (Preferences.GetInt("0Flower"), Manager.completedQuestsCounter));
    }

    /// <summary>
    /// With player index -1 the quest's Cellar becomes the saved environment. With index 0 the
    /// Meadow is remembered during the quest and saved again at its end.
    /// </summary>
    [Theory]
    [InlineData(-1, "", "Cellar")]
    [InlineData(0, "Meadow", "Meadow")]
    public void OnlyAnAlternatePlayersQuestRemembersWhereToReturn(int playerIndex, string returnTo, string saved)
    {
        Boot(game =>
            (game.levels[0].quests[1].additionalLevel, game.levels[0].quests[1].playerIndex) = ("Cellar", playerIndex)
        );
        Start("One");
        CompleteQuest();
        Start("One", quest: 1);
        Assert.Equal(("Cellar", returnTo), (GameStatus.addLevel, GameStatus.currAddLevel));

        CompleteQuest();
        Assert.Equal(saved, Preferences.GetText("resumeAddLevel"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ASwapOfTheEnvironmentForgetsOnlyWhatWasTaken(bool taken, bool lowMemory)
    {
        Boot();
        GameStatus.lowMemory = lowMemory;
        Start("One");
        if (taken)
            Find.Named("Flower")!.Destroy();
        Host.Step();

        // Going to Cellar and back builds Meadow anew, so a taken flower stays away only if its
        // removal was noted before the swap. The environment is now listed last because it is
        // loaded after the quest.
        foreach (var scene in (string[])["Cellar", "Meadow"])
        {
            LevelStatus.instance.Run(LevelStatus.instance.LoadAdditionalLevel(scene));
            Settle();
            Assert.Equal(["One", "OneA", scene], Scenes.Loaded.Select(loaded => loaded.Name));
        }

        Assert.Equal(taken, Find.Named("Flower") is null);
        Assert.False(GameStatus.fade);
    }

    [Fact]
    public void TheLevelAfterAContinuedOneStartsAfreshWithoutTheOldEnvironment()
    {
        Boot();
        Start("One");
        Restart();
        Continue();
        Manager.GetScore(null);
        // Asserted before Start, which sets the flag to false itself and would hide a leftover.
        Assert.False(Manager.resume);
        Start(GameStatus.nextLevel);

        Assert.Equal(["Two", "TwoA"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(("", 1), (GameStatus.addLevel, Preferences.GetInt("One")));
    }

    /// <summary>
    /// There are two levels of three quests, so level 7 is far out of range and quest 3 is just
    /// past the last index of 2.
    /// </summary>
    [Theory]
    [InlineData("resumeLevelIndex", 7)]
    [InlineData("resumeQuestIndex", 3)]
    [InlineData("resumeQuestState", 9)]
    public void AHeaderThatNamesNoQuestIsNotOffered(string key, int value)
    {
        Boot();
        Start("One");
        Preferences.SetInt(key, value);
        Restart();
        Assert.Equal(GameStatus.NoQuest, Manager.resumeQuestIndex);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Gone")]
    public void AStoredEnvironmentThatIsNoSceneCountsAsAbsent(string stored)
    {
        Boot();
        Start("One");
        Preferences.SetText("resumeAddLevel", stored);
        Restart();
        Continue();
        // The stored name is passed over, and the environment set for the level itself is loaded.
        Assert.True(Scenes.IsLoaded("Meadow"));
    }

    // The flower's removal is saved, stamped 2, when the second quest is done.
    private void TakeTheFlowerDuringTheSecondQuest()
    {
        Boot();
        Start("One");
        CompleteQuest();
        // Must fall between the two completions, since the quest under way decides the stamp.
        Find.Named("Flower")!.Destroy();
        Settle();
        CompleteQuest();
    }
}
