/*
 * Gathers its spawners at start and then polls them at an interval until all pass in the same
 * check. It then stops polling, sends the action and, if asked to, completes the quest under way.
 */
namespace Kestrun;

/// <summary>A quest condition: it fires once, when every survivor of its spawners stands no higher than it does.</summary>
public sealed class AllEnemiesBelowLevel : Component
{
    public List<EnemyRespawn> enemyRespawns = [];
    public List<EnemyMassRespawn> enemyMassRespawns = [];

    /// <summary>Further spawners, in other scenes, looked up once at start.</summary>
    public List<string> respawnPaths = [];

    public float updateInterval = 0.5f;
    public SceneObject? actionGameobject;
    public bool finishQuest = true;

    private readonly List<CharacterSpawner> watched = [];

    protected override void OnStart()
    {
        // A path that leads to no spawner is passed over and does not hold the condition back.
        foreach (var path in respawnPaths)
            if (CharacterSpawner.Locate(path)?.Get<CharacterSpawner>() is { } spawner)
                watched.Add(spawner);
        watched.AddRange(enemyRespawns);
        watched.AddRange(enemyMassRespawns);
        this.CallStaggered(CheckState, updateInterval);
    }

    public void CheckState()
    {
        // TrueForAll holds for an empty list, so without the count a watcher of nothing would fire
        // at once.
        if (LevelStatus.skySystem.IfExists() is { caves: true } || watched.Count == 0 || !watched.TrueForAll(IsDown))
            return;

        CancelCalls();
        actionGameobject.IfExists()?.Send(Messages.Action);

        var game = GameStatus.instance;
        if (finishQuest && game.CurrentQuest is { IsUnderWay: true })
            game.Run(game.QuestCompleted());
    }

    /// <summary>
    /// A spawner must have brought in its whole run and still have somebody in its care; an empty
    /// list does not pass.
    /// </summary>
    private bool IsDown(CharacterSpawner spawner) =>
        spawner.Exists() && spawner.IsRunOut && spawner.arr.Count > 0 && spawner.arr.TrueForAll(IsDown);

    private bool IsDown(SceneObject character) =>
        character.Exists() && character.Transform.Position.Y <= Transform.Position.Y;
}
