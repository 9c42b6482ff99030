namespace Kestrun;

public sealed partial class Trigger
{
    private const float SpawnerPoll = 1;

    private List<CharacterSpawner> spawners = [];

    /// <summary>Some set has come out since the watch began.</summary>
    private bool allSpawned;

    /// <summary>Fires when a set that has come out is wiped out.</summary>
    public void CheckRespawn()
    {
        if (!allSpawned)
        {
            allSpawned = spawners.Exists(static spawner =>
                HasSetOut(spawner) && (spawner is EnemyMassRespawn || spawner.arr.Count > 0)
            );
            return;
        }
        if (!spawners.Exists(IsWipedOut))
            return;

        CancelCalls();
        Fire();
        if (!oneTimeUse)
            Run(ReEnableScript());
    }

    /// <summary>Watches anew once no set is out and the action is over.</summary>
    public Routine ReEnableScript()
    {
        do yield return Wait.Frame;
        while (spawners.Exists(HasSetOut) || busy);

        FindActionObject();
        WatchSpawners();
    }

    /// <summary>Sends a character along the waypoint group that the text names.</summary>
    public void SetWaypointName(SceneObject go)
    {
        if (go.Get<Brain>() is not { } brain)
            return;

        brain.waypointsGroupName = infoText;
        brain.NextWaypoint();
    }

    private static bool HasSetOut(CharacterSpawner spawner) =>
        spawner.Exists()
        && (spawner is EnemyMassRespawn mass ? mass.respawnedEnemies == mass.numberOfEnemies : !spawner.wasOutside);

    // One that has not spawned yet is empty too, but has no kill.
    private static bool IsWipedOut(CharacterSpawner spawner) =>
        spawner.Exists()
        && spawner.arr.Count == 0
        && spawner.destroyedEnemies < spawner.numberOfEnemies
        && spawner.killedEnemies > 0;

    private void WatchSpawners()
    {
        allSpawned = false;
        this.CallStaggered(CheckRespawn, SpawnerPoll);
    }

    /// <summary>Without an action object, what was gathered before stays.</summary>
    private void GatherSpawners()
    {
        if (Subject is { } subject)
            spawners = vehicleCanTrigger ? subject.GetAllBelow<CharacterSpawner>() : subject.GetAll<CharacterSpawner>();
    }

    private void SetSpawnersOnPlayer()
    {
        if (Stage.Player?.playerTransform is not { } model)
            return;

        ChangeSpawners(
            spawner => spawner.currEnemy = model,
            character => character.SendDown(Messages.ForceEnemy, model)
        );
    }

    private void RerouteSpawners() =>
        ChangeSpawners(
            spawner => spawner.Sets.ToList().ForEach(set => set.waypointsGroupName = [infoText]),
            SetWaypointName
        );

    private void ChangeSpawners(Action<CharacterSpawner> changeSpawner, Action<SceneObject> changeCharacter)
    {
        GatherSpawners();
        foreach (var spawner in spawners.FindAll(Existence.Exists))
        {
            changeSpawner(spawner);
            spawner.arr.FindAll(Existence.Exists).ForEach(changeCharacter);
        }
    }
}
