namespace Kestrun;

/// <summary>
/// Brings characters into the level near the player, keeps them switched on only while they can be met, and counts them
/// against the level's population caps. Its object's name is the key of its saved state.
/// </summary>
public abstract partial class CharacterSpawner : Component, IChecked
{
    private const float FallbackEnableShare = 0.75f;

    public SpawnIf respawnType;
    public int foundItemNumber = 1;

    /// <summary>The window of <see cref="SpawnIf.SpecificTime"/> in fractions of a day. It may span midnight.</summary>
    public float timeFrom;
    public float timeTo = 1;

    /// <summary>Leaving the spawn range does not bring the set back.</summary>
    public bool oneTimeRespawn = true;

    /// <summary>A new game day brings the set back.</summary>
    public bool oneTimeEveryDay = true;

    /// <summary>Days that a timed spawner rests after its whole set was killed.</summary>
    public int pauseInDays;

    /// <summary>Checks at once at start, and lets a spawn wait for a scene load instead of dropping it.</summary>
    public bool checkPlayerOnStart;

    /// <summary>A visible point that is out of view counts as a hidden one.</summary>
    public bool onInvisiblePoints;

    public bool doNotSpawnIfBossAlive;
    public bool doNotDestroyUntilKilled;

    /// <summary>Spawns only in view, and switches hidden characters off from <see cref="enableMinRange"/> on.</summary>
    public bool streetTrafficMode;

    public bool inFrontOfPlayer;
    public float onStartProbability = 1;
    public float inRangeProbability = 1;
    public float spawnRange = 50;

    /// <summary>The least distance from the player to a visible point.</summary>
    public float minSpawnRange = 5;

    /// <summary>The distance from the camera beyond which characters are switched off.</summary>
    public float disableRange = 200;

    /// <summary>Nobody pops up in view nearer to the camera than this.</summary>
    public float enableMinRange = 150;

    /// <summary>Nobody pops up out of view nearer to the camera than this.</summary>
    public float invisibleMinRange = 5;

    public float updateInterval = 1;

    /// <summary>The icon by which a level tool may show it; it has no effect on play.</summary>
    public string gizmoName = "";

    public Recognition templateRecognition;

    /// <summary>Unless 0, the spawner works only while the level is in this zone.</summary>
    public int aiZone;

    public bool disableInCaves;

    [Transient]
    public int enemyIndex;

    [Transient]
    public int numberOfEnemies;

    /// <summary>Characters of this run that went back to the pool because their time was over.</summary>
    [Transient]
    public int destroyedEnemies;

    [Transient]
    public int killedEnemies;

    /// <summary>Living characters were put away since the last spawn, so an empty list is no victory.</summary>
    [Transient]
    public bool wasTakenBack;

    /// <summary>Armed: a run starts when the player comes into range.</summary>
    [Transient]
    public bool wasOutside = true;

    /// <summary>The characters in its care, switched-off ones included.</summary>
    [Transient]
    public List<SceneObject> arr = [];

    /// <summary>While set, it is forced as a target on every character spawned.</summary>
    [Transient]
    public Transform? currEnemy;

    private bool hasStarted;
    private Recognition side;

    /// <summary>The set that was drawn for the current run.</summary>
    public SpawnSet CurrentSet => Sets[enemyIndex];

    /// <summary>Whether the current run has brought in everyone that it will.</summary>
    public abstract bool IsRunOut { get; }

    public abstract IReadOnlyList<SpawnSet> Sets { get; }

    protected override void OnStart()
    {
        if (RecogniseSide() is not { } recognised)
        {
            Enabled = false;
            return;
        }

        side = recognised;
        hasStarted = true;
        if (disableRange <= enableMinRange)
            enableMinRange = FallbackEnableShare * disableRange;
        OnEnabled();
    }

    protected override void OnEnabled()
    {
        if (!hasStarted)
            return;

        if (IsStateUnread)
            Run(CheckState());
        RunAgain();
    }

    protected override void OnDisabled() => Reset();

    /// <summary>The object of a spawner that data names by its path, or by its name alone.</summary>
    public static SceneObject? Locate(string path) => Find.AtPath(path) ?? Find.Named(path);

    // In play such a spawner does nothing, and says nothing.
    public IEnumerable<string> FindFaults()
    {
        if (RecogniseSide() is null)
            yield return "A spawner needs sets whose templates are all there, and all of one side.";
        if (Sets.Any(static set => set.respawnPoint.Count + set.invSpawnPoint.Count == 0))
            yield return "A spawn set needs a point.";
    }

    public void RunAgain()
    {
        if (Rng.Value() > Scalar.Clamp01(onStartProbability))
            return;

        SetRandom();
        if (checkPlayerOnStart)
            CheckEnemies();
        this.CallStaggered(CheckEnemies, updateInterval);
    }

    public void SetRandom()
    {
        enemyIndex = Rng.Range(0, Sets.Count);
        numberOfEnemies = DrawRunSize();
    }

    /// <summary>Starts afresh, unless that would take a recruit away from the player.</summary>
    public void RestartRespawn()
    {
        DropStrays();
        if (!hasStarted || arr.Exists(IsRecruit))
            return;

        Reset();
        RunAgain();
    }

    protected abstract int DrawRunSize();

    protected virtual void Reset()
    {
        CancelCalls();
        killedEnemies = 0;
        day = respawnDay = 1;
        currEnemy = null;
        wasOutside = true;
        respawnDelay = false;
        allow |= !probability;
        HandBackAll();
    }

    /// <summary>Null when there is nothing to spawn, or the templates are not all of one side.</summary>
    private Recognition? RecogniseSide()
    {
        if (Sets.Count == 0)
            return null;
        if (templateRecognition != Recognition.Auto)
            return templateRecognition;
        if (Sets.Any(static set => set.enemyTemplate.Count == 0 || set.enemyTemplate.Contains(null)))
            return null;

        var sides = Sets.SelectMany(static set => set.enemyTemplate).Select(SideOf).Distinct().ToList();
        return sides is [var only] ? only : null;
    }

    private static Recognition SideOf(Template? template) =>
        new Vitals(template!.Root) switch
        {
            { HasReceiver: false } => Recognition.Neutral,
            { IsHostile: true } => Recognition.Enemy,
            _ => Recognition.Friend,
        };
}
