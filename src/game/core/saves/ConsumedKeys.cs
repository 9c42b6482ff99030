namespace Kestrun;

/// <summary>
/// The two keys that remember a used-up thing: the serial of the playthrough in which that happened, and a stamp of how far
/// the playthrough had got. So it is back in a new game, and after a start from an older checkpoint.
/// </summary>
public sealed record ConsumedKeys(string SerialKey, string StampKey)
{
    private const string SerialPrefix = "counter";

    private static GameStatus Game => GameStatus.instance;

    private static string LevelPrefix => Game.arcadeMode ? "" : $"{GameStatus.currLevelIndex}";

    /// <summary>Whether a save has recorded it as used up, in this playthrough and at or before this point.</summary>
    public bool IsConsumed =>
        Preferences.FindInt(StampKey) is { } stamp
        && Preferences.GetInt(SerialKey) == Game.PlaythroughSerial
        && (
            Game.endless || (Game.arcadeMode ? stamp < GameStatus.currLevelIndex : stamp <= Game.completedQuestsCounter)
        );

    /// <summary>Whether it was used up since the last save. That matters to things whose scene can be loaded again.</summary>
    public bool IsPending => Game.saveStates.Contains(StampKey);

    /// <summary>The keys of a pickup or another removable object, which thereby joins the level's list of such things.</summary>
    public static ConsumedKeys OfObject(string name) => Enlist(name, LevelPrefix);

    /// <summary>As <see cref="OfObject"/>, but a spawner has keys of its own in endless play.</summary>
    public static ConsumedKeys OfSpawner(string name) =>
        Enlist(name, Game.endless ? SaveKeys.EndlessSlot : LevelPrefix);

    /// <summary>The keys that tell whether one of the three level keys was ever obtained.</summary>
    public static ConsumedKeys OfLevelKey(PickupType key)
    {
        var (serial, endlessSerial, stamp) = key switch
        {
            PickupType.FirstKey => ("counterFirstKey", "endlessFirstKey", "hadFirstKey"),
            PickupType.SecondKey => ("counterSecondKey", "endlessSecondKey", "hadSecondKey"),
            _ => ("counterThirdKey", "endlessThirdKey", "hadThirdKey"),
        };
        return new ConsumedKeys(LevelPrefix + (Game.endless ? endlessSerial : serial), LevelPrefix + stamp);
    }

    /// <summary>Deletes what is stored of an object's name, in every level.</summary>
    public static void Forget(string name)
    {
        if (Game.arcadeMode)
            Named(name).Delete();
        else
            for (var level = 0; level < Game.levels.Count; level++)
                Named(level + name).Delete();
    }

    /// <summary>Marks it as used up; the next save writes the keys.</summary>
    public void Queue()
    {
        if (!Game.counterStates.Contains(SerialKey))
            Game.counterStates.Add(SerialKey);
        if (!IsPending)
            Game.saveStates.Add(StampKey);
    }

    internal static ConsumedKeys Named(string key) => new(SerialPrefix + key, key);

    internal void Delete()
    {
        Preferences.Delete(SerialKey);
        Preferences.Delete(StampKey);
    }

    private static ConsumedKeys Enlist(string name, string prefix)
    {
        Game.pickups.Add(name);
        return Named(prefix + name);
    }
}
