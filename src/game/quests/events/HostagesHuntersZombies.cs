namespace Kestrun;

/// <summary>
/// Reuses a group of mass spawners once the story has switched it off: copies of some give hostages
/// and hunters, and later they themselves give zombies.
/// </summary>
public sealed class HostagesHuntersZombies : Component
{
    private const string RootName = "HostagesHuntersRespawns";

    // Times of day until which they come out.
    private const float PeopleUntil = 0.95f;
    private const float ZombiesUntil = 0.25f;

    private const float ZombieProbability = 0.65f;

    // Seconds.
    private const float ShortestZombieDelay = 30;
    private const float LongestZombieDelay = 120;
    private const float ZombieRate = 180;

    /// <summary>Children of the root. Nothing happens while that is active.</summary>
    public List<EnemyMassRespawn> respawnsToReuse = [];
    public SceneObject? respawnsRoot;

    /// <summary>From this quest on there are hostages and hunters.</summary>
    public int minQuestIndex = 1;
    public int hostagesNumber = 2;
    public int huntersNumber = 2;
    public List<Template> hunterTemplates = [];

    public bool makeZombies = true;
    public int minZombiesQuestIndex = 2;
    public int minZombiesPerRespawn = 1;
    public int maxZombiesPerRespawn = 3;
    public List<Template> zombiesTemplates = [];

    /// <summary>When this quest is done, everything that was made is removed.</summary>
    public int maxQuestIndex = 16;

    private readonly List<EnemyMassRespawn> hostages = [];
    private readonly List<EnemyMassRespawn> hunters = [];
    private SceneObject? newRoot;

    // The hostages and hunters were made; the zombies were.
    private bool used;
    private bool busy;

    private bool IsOver =>
        !Stage.Game.endless
        && GameStatus.currQuestIndex >= maxQuestIndex
        && Stage.Game.CurrentLevel.QuestAt(maxQuestIndex)?.questState == QuestState.Done;

    protected override void OnFrame()
    {
        if (IsOver)
        {
            ClearAway();
            return;
        }
        if (respawnsRoot.IfExists() is not { IsActive: false })
            return;

        if (!used && GameStatus.currQuestIndex >= minQuestIndex)
        {
            used = true;
            Run(Reuse());
        }
        if (makeZombies && !busy && newRoot.Exists() && GameStatus.currQuestIndex >= minZombiesQuestIndex)
        {
            busy = true;
            MakeZombies();
        }
    }

    public Routine Reuse()
    {
        respawnsToReuse.RemoveAll(static spawner => !spawner.Exists());
        if (respawnsToReuse.Count < hostagesNumber + huntersNumber)
            yield break;

        yield return Run(SelectRespawns());
        newRoot = SceneObject.Create(RootName);
        hostages.ForEach(MakeHostage);
        hunters.ForEach(MakeHunter);
    }

    /// <summary>Copies one spawner a frame, and none twice. The copies stay off below the old root.</summary>
    public Routine SelectRespawns()
    {
        var unused = respawnsToReuse.ToList();
        while (hostages.Count + hunters.Count < hostagesNumber + huntersNumber && Rng.Pick(unused) is { } source)
        {
            unused.Remove(source);
            var copy = source.Object.Copy(
                source.Transform.Position,
                source.Transform.Rotation,
                respawnsRoot!.Transform
            );
            (hostages.Count < hostagesNumber ? hostages : hunters).Add(copy.Get<EnemyMassRespawn>()!);
            yield return Wait.Frame;
        }
    }

    public void MakeZombies()
    {
        foreach (var spawner in respawnsToReuse)
        {
            (spawner.timeTo, spawner.inRangeProbability, spawner.aiZone) = (ZombiesUntil, ZombieProbability, 1);
            (spawner.doNotSpawnIfBossAlive, spawner.streetTrafficMode) = (true, false);
            spawner.templateRecognition = Recognition.Enemy;
            foreach (var set in spawner.randomEnemy)
            {
                (set.respawnDelayMin, set.respawnDelayMax, set.respawnRate) = (
                    ShortestZombieDelay,
                    LongestZombieDelay,
                    ZombieRate
                );
                (set.minNumberOfEnemies, set.maxNumberOfEnemies) = (minZombiesPerRespawn, maxZombiesPerRespawn);
                set.enemyTemplate = [.. zombiesTemplates];
            }
            spawner.Transform.SetParent(newRoot?.Transform);
        }
    }

    private void MakeHostage(EnemyMassRespawn spawner)
    {
        var distances = Stage.Director.hostages;
        (spawner.setMinDistToPlayer, spawner.minDistanceToPlayer) = (true, distances.hostagesMinDistToPlayer);
        (spawner.setMaxDistToPlayer, spawner.maxDistanceToPlayer) = (true, distances.hostagesMaxDistToPlayer);
        (spawner.setPlayerLostDist, spawner.playerLostDistance) = (true, distances.hostagesPlayerLostDist);
        spawner.disableInCaves = spawner.selectEnemyWeapon = false;
        StartLoner(spawner);
    }

    private void MakeHunter(EnemyMassRespawn spawner)
    {
        spawner.randomEnemy.ForEach(set => set.enemyTemplate = [.. hunterTemplates]);
        spawner.disableInCaves = spawner.selectEnemyWeapon = true;
        StartLoner(spawner);
    }

    /// <summary>Makes it give one character at a time, out of sight, and brings it to life.</summary>
    private void StartLoner(EnemyMassRespawn spawner)
    {
        (spawner.timeTo, spawner.streetTrafficMode) = (PeopleUntil, false);
        foreach (var set in spawner.randomEnemy)
            (set.minNumberOfEnemies, set.maxNumberOfEnemies, set.respawnPoint) = (1, 1, []);
        spawner.Transform.SetParent(newRoot?.Transform);
    }

    private void ClearAway()
    {
        if (!newRoot.Exists())
            return;

        newRoot.Destroy();
        Remove();
    }
}
