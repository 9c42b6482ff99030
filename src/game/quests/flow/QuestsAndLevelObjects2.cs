namespace Kestrun;

/// <summary>Switches sets of objects when a quest becomes the current one, and others when it is done.</summary>
public sealed class QuestsAndLevelObjects2 : Component
{
    /// <summary>By quest index.</summary>
    public List<QuestObjects2> questObjects = [new()];

    /// <summary>In endless play these stand in for every quest's sets.</summary>
    public List<SceneObject> endlessToActivate = [];
    public List<SceneObject> endlessToDeactivate = [];

    private int currQuest = GameStatus.NoQuest;

    /// <summary>The current quest's completion sets are still to come.</summary>
    private bool triggered;

    private static bool IsDone => Stage.Game.CurrentQuest?.questState == QuestState.Done;

    protected override void OnFrame()
    {
        if (GameStatus.currQuestIndex == GameStatus.NoQuest)
            return;

        if (GameStatus.currQuestIndex != currQuest)
        {
            Begin(currQuest = GameStatus.currQuestIndex);
        }
        else if (triggered && IsDone)
        {
            triggered = false;
            if (questObjects.ElementAtOrDefault(currQuest) is { } sets)
                QuestObjects.Swap(sets.onCompleteDeactivate, sets.onCompleteActivate);
        }
    }

    private void Begin(int index)
    {
        if (Stage.Game.endless)
        {
            QuestObjects.Swap(endlessToDeactivate, endlessToActivate);
            return;
        }

        triggered = true;
        if (!IsDone && questObjects.ElementAtOrDefault(index) is { } sets)
            QuestObjects.Swap(sets.objectsToDeactivate, sets.objectsToActivate);
    }
}
