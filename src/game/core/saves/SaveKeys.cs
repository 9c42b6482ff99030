/*
 * Names the strings under which progress is stored, so that the code that writes a value and the
 * code that reads it agree. The names in Global are used as they stand, while the others are
 * appended to the prefix of a SaveSlot: hit points in the slot of quest 2 of level 1 are under
 * "1-2hitPoints". Changing a constant's text cuts the game off from values already stored under
 * the old one.
 */
namespace Kestrun;

/// <summary>The preference keys that more than one place needs. A slot's key is its prefix, a word and perhaps an index, run together.</summary>
public static class SaveKeys
{
    /// <summary>
    /// This is a prefix, giving keys such as "resumehitPoints". The global names below begin with
    /// the same word, so a slot word such as "LevelIndex" would collide with one of them.
    /// </summary>
    public const string ResumeSlot = "resume";
    /// <summary>
    /// Besides naming a slot, this is the prefix that ConsumedKeys gives to spawners in endless
    /// play.
    /// </summary>
    public const string EndlessSlot = "endless";

    /// <summary>
    /// The constants from here to RotateScreen are the ones listed in Global; a new one that stands
    /// alone has to be added there too.
    /// </summary>
    public const string ResumeLevelIndex = "resumeLevelIndex";
    public const string ResumeQuestIndex = "resumeQuestIndex";
    public const string ResumeQuestState = "resumeQuestState";
    public const string ResumeQuestNumber = "resumeQuestNumber";
    public const string ResumeLevelTask = "resumeLevelTask";

    public const string Build = "build";
    public const string RunNumber = "runNum";
    public const string SessionCounter = "sessionCounter";
    public const string NewGameCounter = "newGameCounter";
    public const string EndlessCounter = "endlessCounter";
    public const string NumberOfWeapons = "numberOfWeapons";
    public const string InventoryLength = "inventoryLength";
    public const string Record = "rec";
    public const string RotateScreen = "rotateScreen";

    public const string AddLevel = "AddLevel";
    public const string ItemsFound = "itemsFound";
    /// <summary>
    /// This also marks whether a slot holds a player, as SaveSlot.HoldsPlayer takes an absent or
    /// zero value for none. CarSave uses the same word after a car's name.
    /// </summary>
    public const string HitPoints = "hitPoints";
    /// <summary>
    /// PlayerSave fills this from hiddenWeapon and reads it back into both previousWeapon and
    /// hiddenWeapon.
    /// </summary>
    public const string PreviousWeapon = "previousWeapon";
    public const string CurrentWeapon = "currentWeapon";
    public const string WeaponMode = "currWeaponMode";
    /// <summary>
    /// This and the next three take a weapon's index at the end, as in "clips3".
    /// </summary>
    public const string HasWeapon = "hasWeapon";
    public const string Clips = "clips";
    public const string BulletsLeft = "bulletsLeft";
    public const string NoClipBullets = "noClipBullets";
    /// <summary>
    /// The two inventory words take the item's index, counted from 0.
    /// </summary>
    public const string InventoryAmount = "invAmount";
    public const string InventoryPoints = "invPoints";
    public const string Run = "run";
    public const string ThirdPerson = "thirdPerson";
    public const string Flashlight = "flashlight";
    public const string Time = "time";
    public const string TriggerTime = "triggerTime";
    public const string QuestEndTime = "questEndTime";
    public const string Vehicle = "vehicle";
    /// <summary>
    /// A position is stored as three floats, "posX", "posY" and "posZ", and reads as absent unless
    /// all three are there.
    /// </summary>
    public const string Position = "pos";
    public const string Yaw = "rotY";
    public const string WaterLevel = "waterLevel";
    public const string InsideTrigger = "insideTrigger";
    public const string AiZone = "aiZone";
    public const string Caves = "caves";
    public const string InHouse = "inHouse";
    /// <summary>
    /// This holds a checkpoint's object name as text, so it goes through Preferences directly and
    /// not through SaveSlot's numeric methods.
    /// </summary>
    public const string CurrentRespawn = "currentRespawn";

    /// <summary>The keys that stand alone, with no slot or level before them.</summary>
    public static readonly string[] Global =
    [
        ResumeLevelIndex,
        ResumeQuestIndex,
        ResumeQuestState,
        ResumeQuestNumber,
        ResumeLevelTask,
        Build,
        RunNumber,
        SessionCounter,
        NewGameCounter,
        EndlessCounter,
        NumberOfWeapons,
        InventoryLength,
        Record,
        RotateScreen,
    ];

    /// <summary>The slot with which a level starts in level-by-level play.</summary>
    public static string LevelSlot(int level) => $"{level}";

    /// <summary>The checkpoint that holds the state from just before a quest.</summary>
    public static string QuestSlot(int level, int quest) => $"{level}-{quest}";
}
