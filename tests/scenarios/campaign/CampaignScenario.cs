namespace Kestrun.Scenarios;

/// <summary>A play of the campaign. Each level's walkthrough is in a file of its own.</summary>
public abstract partial class CampaignScenario : Scenario
{
    protected Walkthrough[] Walkthroughs => [Level01, Level02, Level03];

    /// <summary>Plays from a level's arrival to its statistics screen, and leaves that.</summary>
    protected void PlayLevel(Walkthrough level)
    {
        UntilLevel(level.Level);
        foreach (var (index, play) in level.Quests.Index())
        {
            Screenshot($"{level.Level}-quest{index}-begins");
            play();
            UntilQuest(index, QuestState.Done);
            if (index + 1 < level.Quests.Length)
                BetweenQuests();
        }

        level.Exit();
        UntilScene("Score", within: 90);
        WaitSeconds(0.2f);
        Screenshot($"{level.Level}-statistics");
        Tap("space");
    }

    /// <summary>Plays from the start menu to the stored high score, and back to the menu.</summary>
    protected void PlayStory()
    {
        UntilStartMenu();
        Choose("New Game");
        foreach (var level in Walkthroughs)
            PlayLevel(level);

        UntilScene("GameOver");
        var total = GameStatus.totalScore;
        WaitSeconds(0.2f);
        Tap("space");
        UntilStartMenu();
        Expect(total > 0 && Preferences.GetInt(SaveKeys.Record) == total);
    }

    /// <summary>
    /// Starts a level as <see cref="StartAtLevel"/> does and puts the hero at the wheel of the car of that name, which no shot
    /// or knock can then wreck.
    /// </summary>
    protected VehicleControl AtTheWheel(string level, string carName)
    {
        StartAtLevel(level);
        UntilLevel(level);
        UntilInControl();
        var car = Find.All<VehicleControl>().First(each => each.Object.Name == carName);
        GetInAtFirstDoor(car);
        Endure(car.Transform);
        return car;
    }

    /// <summary>Starts a level as <see cref="StartAtLevel"/> does and plays its first quest to its end.</summary>
    protected void PastTheFirstQuest(Walkthrough level)
    {
        StartAtLevel(level.Level);
        UntilLevel(level.Level);
        level.Quests[0]();
        UntilQuest(0, QuestState.Done);
    }

    /// <summary>Starts a level from the level list and plays its quests before the given one to their end, until that one begins.</summary>
    protected void UpToQuest(Walkthrough level, int quest)
    {
        StartAtLevel(level.Level);
        UntilLevel(level.Level);
        foreach (var index in Enumerable.Range(0, quest))
        {
            level.Quests[index]();
            UntilQuest(index, QuestState.Done, within: 30);
        }

        UntilQuest(quest, QuestState.Activated, within: 60);
    }

    /// <summary>Starts the last level from the level list and goes down into the laboratory below it, once its fade is over.</summary>
    protected void IntoTheLaboratory()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        UntilInControl();
        LevelStatus.instance.Run(LevelStatus.instance.LoadAdditionalLevel("Laboratory"));
        Until(() => GameStatus.addLevel == "Laboratory" && !GameStatus.fade && !GameStatus.isLoaded, within: 30);
    }

    /// <summary>Starts a level from the level list, with the saves of somebody who has finished the levels before it.</summary>
    protected void StartAtLevel(string name)
    {
        UntilStartMenu();
        var index = Manager.IndexOfLevel(name);
        if (index == 0)
        {
            Choose("New Game");
            return;
        }

        Preferences.SetInt(Manager.levels[0].quests[0].level, (int)QuestState.Done);
        Preferences.SetInt(Manager.levels[index - 1].level, 1);
        QuitAndRestart();
        UntilStartMenu();
        Choose("Load Game");
        ChooseAfter(Manager.levels[index].levelDescription);
    }

    protected virtual void BetweenQuests() { }
}
