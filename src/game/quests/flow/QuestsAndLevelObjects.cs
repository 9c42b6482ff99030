namespace Kestrun;

/// <summary>Switches sets of objects as the current quest changes. Before any quest, the first one's sets hold.</summary>
public sealed class QuestsAndLevelObjects : Component
{
    /// <summary>By quest index.</summary>
    public List<QuestObjects> questObjects = [new()];

    /// <summary>In endless play these stand in for every quest's sets.</summary>
    public List<SceneObject> endlessToActivate = [];
    public List<SceneObject> endlessToDeactivate = [];

    private int currQuest = GameStatus.NoQuest;

    protected override void OnStart() => HideShowObjects(currQuest = Math.Max(GameStatus.currQuestIndex, 0));

    protected override void OnFrame()
    {
        if (GameStatus.currQuestIndex != currQuest && GameStatus.currQuestIndex != GameStatus.NoQuest)
            HideShowObjects(currQuest = GameStatus.currQuestIndex);
    }

    public void HideShowObjects(int index)
    {
        if (Stage.Game.IfExists()?.endless == true)
            QuestObjects.Swap(endlessToDeactivate, endlessToActivate);
        else if (questObjects.ElementAtOrDefault(index) is { } sets)
            QuestObjects.Swap(sets.objectsToDeactivate, sets.objectsToActivate);
    }
}
