namespace Kestrun;

/// <summary>One quest of a level's chain.</summary>
public sealed class Quests
{
    /// <summary>The scene that is loaded while the quest runs, and the key of its stored state.</summary>
    public string level = "";

    /// <summary>An environment scene of its own.</summary>
    public string additionalLevel = "";

    /// <summary>Which of the director's alternate players plays it; -1 for the main one.</summary>
    public int playerIndex = -1;

    /// <summary>The level list always offers it as a starting point.</summary>
    public bool questDone;

    public bool isMandatory;

    /// <summary>Completing it activates the next quest.</summary>
    public bool activateNext;

    public string questDescription = "";
    public string questTask = "";
    public Texture? questThumbnail;

    /// <summary>Seconds from its activation until the task is shown.</summary>
    public float showTaskDelay = 6;

    [Transient]
    public QuestState questState;

    /// <summary>Its place in the order of completions, from 1.</summary>
    [Transient]
    public int number;

    /// <summary>Activated, or completed but not yet handed in.</summary>
    public bool IsUnderWay => questState is QuestState.Activated or QuestState.Completed;

    /// <summary>The key of its stored completion number.</summary>
    public string NumberKey => level + "number";
}
