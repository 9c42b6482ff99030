namespace Kestrun.Scenarios;

/// <summary>A play of the proving ground's tiny story.</summary>
public abstract class TinyStoryScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundCore";

    protected static bool IsNotice(string phrase) => Hero.playerGUI.infoTextGUI!.Text == phrase;

    /// <summary>Finishes one of the two quests that fetch an item.</summary>
    protected void Fetch(int quest)
    {
        UntilQuest(quest, QuestState.Activated);
        WalkTo("Item");
        UntilQuest(quest, QuestState.Done);
    }

    protected void RunErrand(string giver, int quest)
    {
        WalkTo(giver, until: Manager.IsAnyQuestActive);
        UntilQuest(quest, QuestState.Activated);
        UntilInControl();
        WalkTo("Destination", until: () => !Manager.IsAnyQuestActive());
        UntilQuest(quest, QuestState.Done);
    }
}
