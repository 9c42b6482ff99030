namespace Kestrun;

/// <summary>One level of the game. The order of the manager's list is the order of play.</summary>
public sealed class Levels
{
    /// <summary>The level's scene, and the key of its completion count.</summary>
    public string level = "Level01";

    /// <summary>The environment scene, loaded on top of it.</summary>
    public string additionalLevel = "";

    public string levelDescription = "Corvane Station";

    /// <summary>The task line while no quest has a task of its own.</summary>
    public string levelTask = "";

    public Texture? levelThumbnail;

    /// <summary>Loading pictures, of which each transition draws one.</summary>
    public List<Texture> loadFadeTexture = [];

    public List<Quests> quests = [];
    public bool runFirstQuestOnStart;

    [Transient]
    public bool levelDone;

    /// <summary>The quest at an index, or null when the index is outside the chain.</summary>
    public Quests? QuestAt(int index) => index >= 0 && index < quests.Count ? quests[index] : null;
}
