namespace Kestrun;

/// <summary>Marks an object that, once removed in play, stays removed when the level is loaded again in the same playthrough.</summary>
public sealed class SaveLoadState : Component
{
    /// <summary>It exists only in endless play; off, only outside it.</summary>
    public bool onlyForEndlessWar;

    /// <summary>Its scene can be loaded again within the level, before any save.</summary>
    public bool placedOnAddLevel;

    /// <summary>The key of its removal; set only once the object has been found to belong in the level.</summary>
    [Transient]
    public string objectName = "";

    public void ResetState() => ConsumedKeys.Forget(Object.Name);

    protected override void OnStart() => Run(CheckState());

    protected override void OnDisabled()
    {
        if (!IsTearingDown && objectName != "")
            ConsumedKeys.Named(objectName).Queue();
    }

    private Routine CheckState()
    {
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        var stored = ConsumedKeys.OfObject(Object.Name);
        if (
            GameStatus.instance.endless != onlyForEndlessWar
            || stored.IsConsumed
            || (placedOnAddLevel && stored.IsPending)
        )
            Spawner.Destroy(Object);
        else
            objectName = stored.StampKey;
    }
}
