namespace Kestrun;

public enum QuestState
{
    NotActivated = 0,
    Activated = 1,

    /// <summary>Its objectives are met, and it waits to be handed in.</summary>
    Completed = 2,

    /// <summary>Rewarded and saved.</summary>
    Done = 3,
}
