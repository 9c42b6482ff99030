namespace Kestrun;

/// <summary>How a quest starts when it plays with another character or in another place, and what it puts back afterwards.</summary>
public sealed class AlternatePlayer
{
    /// <summary>The only weapon that the alternate player starts with.</summary>
    public int currentWeapon = 1;
    public Transform? position;
    public int aiZone = 1;
    public bool inHouse;
    public bool caves;
    public float waterLevel;

    // What becomes of the time of day when the quest is completed.
    public bool saveQuestEndTime;
    public bool loadTriggerTime;
    public bool loadQuestEndTime;

    // The level's own values, kept from the quest's start until its completion.
    [Transient]
    public int currAiZone = 1;

    [Transient]
    public bool currInHouse;

    [Transient]
    public bool currCaves;

    [Transient]
    public float currWaterLevel;

    [Transient]
    public bool currInsideTrigger;
}
