namespace Kestrun;

/// <summary>A lamp on a tower that sweeps the ground by night. When it finds the player it calls troopers or opens fire.</summary>
public sealed partial class SearchLight : Component
{
    public List<Transform> searchPoints = [];

    /// <summary>The lamp, which is aimed and switched.</summary>
    public Transform searchLight = null!;
    public Transform? sentryGun;

    /// <summary>A marker kept where the beam meets the ground.</summary>
    public Transform? hitPoint;
    public EnemyRespawn? troopers;

    /// <summary>The chance, for each sweep, that troopers will come.</summary>
    public float troopersProbability;

    /// <summary>Its working hours, as fractions of a day; they may span midnight.</summary>
    public float timeFrom = 0.75f;
    public float timeTo = 0.25f;
    public float searchTime = 30;
    public float pauseTime = 30;

    /// <summary>The most points in one sweep.</summary>
    public int searchMoves = 10;

    /// <summary>A sweep takes the points that lie between these distances from the player.</summary>
    public float minSearchStep = 30;
    public float maxSearchStep = 300;

    /// <summary>Seconds after which the beam gives up on reaching a point.</summary>
    public float stepInterval = 10;
    public float detectionRadius = 12;

    /// <summary>Seconds for which the lock outlasts the last sighting.</summary>
    public float detectionTime = 20;
    public float searchSpeed = 1;
    public float detectedSpeed = 0.5f;
    public float updateInterval = 1;

    private readonly List<Transform> sessionPoints = [];
    private readonly List<Transform> usedPoints = [];
    private bool activated;
    private bool paused;
    private float nextTime = -1;
    private bool troopersDue;
    private bool respawned;

    private static Transform Quarry => LevelStatus.player.playerTransform;

    private bool IsWorkingTime =>
        LevelStatus.skySystem.IfExists() is { caves: false, time: var time }
        && !GameStatus.instance.IsAnyQuestActive()
        && (timeFrom < timeTo ? time > timeFrom && time < timeTo : time > timeFrom || time < timeTo);

    /// <summary>Puts it out for the rest of the night, along with all that is in the air.</summary>
    public void Stop()
    {
        activated = detected = false;
        Pause();
        SwitchLampOff();
        if (sentryGun.Exists())
            foreach (var projectile in Find.All<UniversalBullet>())
                projectile.Kill();
    }

    protected override void OnEnabled()
    {
        activated = paused = detected = false;
        SwitchLampOff();
        this.CallStaggered(CheckLOD, updateInterval);
    }

    protected override void OnDisabled() => CancelCalls();

    private void CheckLOD()
    {
        if (!LevelStatus.player.Exists())
            return;

        if (!IsWorkingTime)
            activated = paused = false;
        else if (activated ? paused && Clock.Time > nextTime : !paused)
            BeginSweep();
        else if (activated && !paused && !detected && Clock.Time > nextTime)
            Pause();

        if (troopers.Exists() && troopers.arr.Count > 0)
            DirectTroopers(troopers);
    }

    private void Pause() => (paused, nextTime) = (true, Clock.Time + pauseTime);

    private void BeginSweep()
    {
        (activated, paused, nextTime) = (true, false, Clock.Time + searchTime);
        for (var i = 0; i < searchPoints.Count; i++)
        {
            var other = Rng.Range(0, searchPoints.Count);
            (searchPoints[i], searchPoints[other]) = (searchPoints[other], searchPoints[i]);
        }

        usedPoints.Clear();
        sessionPoints.Clear();
        sessionPoints.AddRange(
            searchPoints
                .Where(point =>
                    DistanceToPlayer(point.Position) is var distance
                    && distance > minSearchStep
                    && distance < maxSearchStep
                )
                .Take(searchMoves)
        );
        if (sessionPoints.Count > 0)
            (respawned, troopersDue) = (false, Rng.Value() <= troopersProbability);
    }

    private static float DistanceToPlayer(Vector3 point) => Vector3.Distance(point, Quarry.Root.Position);

    private static void DirectTroopers(EnemyRespawn squad)
    {
        squad.currEnemy = Quarry;
        foreach (var trooper in squad.arr)
            trooper.IfExists()?.SendDown(Messages.ForceEnemy, Quarry);
    }

    private void CallTroopers(EnemyRespawn squad)
    {
        var (nearest, nearestDistance) = ((Transform?)null, squad.spawnRange);
        foreach (var points in (ReadOnlySpan<List<Transform>>)[sessionPoints, usedPoints])
        foreach (var point in points)
            if (DistanceToPlayer(point.Position) is var distance && distance < nearestDistance)
                (nearest, nearestDistance) = (point, distance);
        if (nearest is null)
            return;

        var entry = squad.randomEnemy[0];
        entry.respawnPoint = [nearest.Object];
        if (nearest.Get<AutoWayPoint>() is { } waypoint)
            entry.waypointsGroupName = [waypoint.groupName];
        squad.currEnemy = Quarry;
        squad.Run(squad.Respawn());
        respawned = true;
    }
}
