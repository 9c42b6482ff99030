namespace Kestrun;

/// <summary>Puts all of a level's cars back at their spawn points when it is sent "ResetCars".</summary>
public sealed class ResetCarPositions : Component
{
    /// <summary>The object that the cars' respawners lie under.</summary>
    public string carRespawnsPath = "/CarRespawns";

    public Routine ResetCars()
    {
        if (GameStatus.instance.endless)
            yield break;

        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        foreach (var respawner in Find.AtPath(carRespawnsPath)?.GetAllBelow<PickupRespawn>() ?? [])
            respawner.RestartRespawn();
    }
}
