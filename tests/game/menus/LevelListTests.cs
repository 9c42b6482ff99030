/*
 * Checks when the menu offers to save and what it lists for loading, from quest states in memory
 * and from stored preferences. A test prepares the manager that MenuTest built, or writes
 * preference keys, and then opens the pause menu with Cancel or a start menu through
 * OpenStartMenu, which takes the place of the level's menu. The outcome is read from the captions
 * drawn, the GameStatus flags and the preferences.
 */
namespace Kestrun.Game.Tests;

public sealed class LevelListTests : MenuTest
{
    [Theory]
    [InlineData(QuestState.Done, 100, 0, true)]
    [InlineData(QuestState.Activated, 100, 0, false)]
    [InlineData(QuestState.Completed, 100, 0, false)]
    [InlineData(QuestState.Done, 10, 0, false)]
    [InlineData(QuestState.Done, 100, 1, false)]
    public void SavingIsOfferedBetweenQuestsToAPlayerWhoIsSafe(
        QuestState state,
        float hitPoints,
        float falling,
        bool isOffered
    )
    {
        // The first case meets every condition, and each other case breaks one: the quest is not
        // Done, the player has 10 hit points left, or his falling timer is running.
        GameStatus.currQuestIndex = 0;
        (Manager.CurrentQuest!.questState, Manager.CurrentQuest.number) = (state, 1);
        (Hero.playerHealth.hitPoints, Hero.tpsAnim.tpsJumping.fallingTimer) = (hitPoints, falling);

        Tap(Buttons.Cancel);

        Assert.Equal(isOffered, IsShown("Save Game"));
        LevelStatus.player = null!;
    }

    [Fact]
    public void ADrowningPlayerWhoLoadsDoesNotOverwriteTheContinueSlot()
    {
        GameStatus.currQuestIndex = 1;
        (Manager.CurrentQuest!.questState, Manager.CurrentQuest.number) = (QuestState.Activated, 2);
        Manager.levels[0].quests[0].questDone = true;
        Hero.underWater = true;

        Tap(Buttons.Cancel);
        Tap(Buttons.Action);
        Click("Load");

        Assert.True(GameStatus.fade && Menu.gameOver);
        // This is one of the keys that a start menu resumes from, so its absence shows that
        // leaving the level did not write the slot.
        Assert.False(Preferences.Has("resumeQuestIndex"));
    }

    [Fact]
    public void TheStartMenuOfAFreshProcessListsTheStoredQuestsInOrderAndResumesByKey()
    {
        // The numbers run against the order of the quests in their level, so the list can only
        // come out right if it is sorted by the stored number.
        foreach (var (quest, number) in new[] { ("FirstA", 2), ("FirstB", 1) })
        {
            Preferences.SetInt(quest, (int)QuestState.Done);
            Preferences.SetInt(quest + "number", number);
        }
        Preferences.SetInt("First", 1);
        Preferences.SetInt("resumeLevelIndex", 1);
        Preferences.SetInt("resumeQuestIndex", 0);
        Preferences.SetInt("resumeQuestNumber", 1);
        Preferences.SetInt("resumeQuestState", (int)QuestState.Activated);
        OpenStartMenu();

        Click("Load Game");
        // First comes the quest to resume, at level index 1 and quest index 0, then the done
        // quests by number, FirstB with 1 before FirstA with 2, and last the level that follows
        // the one stored as 1.
        Assert.Equal(
            ["SecondA", "FirstB", "FirstA", "Second"],
            Shown.Items().Where(item => item.Kind == GuiKind.Label).Select(item => item.Caption)
        );

        Tap(Buttons.Action);
        Assert.True(Manager.resume && GameStatus.fade);
    }

    [Fact]
    public void LevelsWithoutQuestsOrLoadingPicturesCanBeListedAndStarted()
    {
        Manager.levels.ForEach(level => level.quests.Clear());
        OpenStartMenu();
        Assert.Equal(["New Game", "Options", "Credits", "Quit"], ButtonsShown);

        // Without quests, the done level alone has to bring up the "Load Game" button that was
        // missing above.
        Manager.levels[0].levelDone = true;
        Click("Load Game");
        Click("Load");
        Assert.True(GameStatus.fade);
    }

    private void OpenStartMenu()
    {
        // The level's menu goes first, so that two menus do not answer the same keys. The flag is
        // set while the new component is added, so it holds from its first frame.
        Menu.Object.Destroy();
        LevelStatus.player = null!;
        Menu = SceneObject.Create("StartMenu").Add<PauseMenu>(menu => menu.isMainMenu = true);
        Step(2);
    }
}
