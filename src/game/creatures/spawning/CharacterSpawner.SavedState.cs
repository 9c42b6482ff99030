namespace Kestrun;

// Remembering across saves that the player has dealt with this spawner.
public abstract partial class CharacterSpawner
{
    public bool saveState;

    /// <summary>Its scene can be loaded again before the next save, so a clearing that is not yet saved counts too.</summary>
    public bool placedOnAddLevel;

    /// <summary>It spawns no more until the level is loaded anew.</summary>
    [Transient]
    public bool cleared;

    private ConsumedKeys? keys;

    private bool IsStateUnread => saveState && keys is null;

    public Routine CheckState()
    {
        // The game manager has chosen its save slot only once the level clock runs.
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        keys = ConsumedKeys.OfSpawner(Object.Name);
        cleared |= keys.IsConsumed || (placedOnAddLevel && keys.IsPending);
    }

    public void SaveState() => keys?.Queue();

    public void ResetState() => ConsumedKeys.Forget(Object.Name);

    private void TestCleared()
    {
        var neverReturns = saveState && oneTimeRespawn && !oneTimeEveryDay;
        var wasDealtWith = probability && IsRunOut && destroyedEnemies < numberOfEnemies;
        if (cleared || !neverReturns || !wasDealtWith)
            return;

        cleared = true;
        SaveState();
    }
}
