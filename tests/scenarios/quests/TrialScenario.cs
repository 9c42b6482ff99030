namespace Kestrun.Scenarios;

/// <summary>A play on the quests' proving ground.</summary>
public abstract class TrialScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundQuests";

    protected static bool IsQuestDone => Manager.CurrentQuest?.questState == QuestState.Done;

    /// <summary>Walks into a giver, and waits until the quest's scene is in.</summary>
    protected void TakeQuest(string giver)
    {
        WalkTo(giver, until: Manager.IsAnyQuestActive);
        Until(() => LevelStatus.questStatus.Exists() && !GameStatus.isLoaded);
        WaitFrames(2);
    }

    protected void Operate(string name)
    {
        var spot = Named(name).Get<TouchToTrigger>()!;
        WalkTo(name, near: 1.5f);
        Until(() => spot.touchObject!.IsActive);
        Screenshot(name);
        Tap(Buttons.Action);
    }

    protected void ContinueAfterRestart()
    {
        RestartInStartMenu();
        LoadCurrent();
        UntilInControl();
    }
}
