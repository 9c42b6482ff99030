namespace Kestrun;

// The timeline against which used-up objects are remembered; see ConsumedKeys.
public sealed partial class GameStatus
{
    /// <summary>The serial of the story or level-by-level playthrough.</summary>
    [Transient]
    public int newGameCounter;

    /// <summary>The serial of the endless playthrough.</summary>
    [Transient]
    public int endlessCounter;

    /// <summary>Keys that the next save gives the serial.</summary>
    [Transient]
    public List<string> counterStates = [];

    /// <summary>Keys that the next save gives the stamp.</summary>
    [Transient]
    public List<string> saveStates = [];

    /// <summary>The names of all the level's objects that can be used up, whether they are or not.</summary>
    [Transient]
    public List<string> pickups = [];

    internal int PlaythroughSerial => endless ? endlessCounter : newGameCounter;

    public void SaveStates()
    {
        Preferences.SetInt(SaveKeys.NewGameCounter, newGameCounter);
        foreach (var key in counterStates)
            Preferences.SetInt(key, PlaythroughSerial);
        foreach (var key in saveStates)
            Preferences.SetInt(key, arcadeMode ? currLevelIndex : completedQuestsCounter);
        counterStates.Clear();
        saveStates.Clear();
    }

    private void ClearPendingKeys()
    {
        counterStates.Clear();
        saveStates.Clear();
        pickups.Clear();
    }

    /// <summary>Brings back what an earlier attempt at this playthrough used up from here on.</summary>
    private void DeleteFutureKeys()
    {
        foreach (var keys in pickups.Select(name => ConsumedKeys.Named(currLevelIndex + name)))
            if (
                Preferences.FindInt(keys.StampKey) >= completedQuestsCounter
                && Preferences.GetInt(keys.SerialKey) == newGameCounter
            )
                keys.Delete();
    }
}
