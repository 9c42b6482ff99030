namespace Kestrun;

// The steps of a spawn that both kinds of spawner share.
public abstract partial class CharacterSpawner
{
    /// <summary>A spawn routine is waiting out its delay; others end at once meanwhile.</summary>
    private bool respawnDelay;

    /// <summary>Whether the next spawn opens a run, and so waits for the set's delay.</summary>
    protected virtual bool OpensRun => true;

    public Routine Respawn()
    {
        while (checkPlayerOnStart && GameStatus.isLoaded)
            yield return Wait.Frame;
        if (respawnDelay || (!checkPlayerOnStart && (GameStatus.isLoaded || GameStatus.fade)))
            yield break;

        if (OpensRun)
        {
            respawnDelay = true;
            yield return Wait.Seconds(Rng.Range(CurrentSet.respawnDelayMin, CurrentSet.respawnDelayMax));
            while (IsStateUnread)
                yield return Wait.Frame;
            respawnDelay = false;
        }

        if (!cleared && wasOutside && IsInOwnZone && !IsBarredByCaves && LevelStatus.player.Exists())
            Spawn();
    }

    /// <summary>Adds the point to the candidates if a character may appear there now.</summary>
    /// <param name="candidates">The points found so far.</param>
    /// <param name="point">A point of the current set.</param>
    /// <param name="visible">Whether the set lists it among its visible points.</param>
    public virtual void CheckAndAddPoint(List<SceneObject> candidates, SceneObject? point, bool visible)
    {
        if (!point.Exists())
            return;

        var position = point.Transform.Position;
        if (inFrontOfPlayer && !IsInFrontOfPlayer(position))
            return;

        var rangeInView = visible ? minSpawnRange : enableMinRange;
        var viewMatters = (visible && onInvisiblePoints) || streetTrafficMode || invisibleMinRange < rangeInView;
        var isHidden = viewMatters && SpawnView.IsHidden(position);
        if (streetTrafficMode && isHidden)
            return;

        var fromCamera = SpawnView.DistanceToCamera(position);
        var distance =
            visible && !isHidden
                ? Vector3.Distance(position, LevelStatus.player.playerTransform.Root.Position)
                : fromCamera;
        if (distance > (isHidden ? invisibleMinRange : rangeInView) && fromCamera < disableRange)
            candidates.Add(point);
    }

    /// <summary>Brings in what is due, if there is room and a point for it.</summary>
    protected abstract void Spawn();

    protected static Quaternion FacingOf(SceneObject point) => Quaternion.Facing(point.Transform.Forward.Flat);

    protected SceneObject? PickPoint()
    {
        List<SceneObject> candidates = [];
        foreach (var point in CurrentSet.respawnPoint)
            CheckAndAddPoint(candidates, point, visible: true);
        foreach (var point in CurrentSet.invSpawnPoint)
            CheckAndAddPoint(candidates, point, visible: false);
        return Rng.Pick(candidates);
    }

    /// <returns>False when a living boss keeps this character away, or there is no template.</returns>
    protected bool TryPlace(Template? template, SceneObject point, Vector3 offset, Quaternion rotation)
    {
        if (template is null || (IsBarredByBoss && !IsBoss(template.Root)))
            return false;

        var position = point.Transform.Position + offset;
        var set = CurrentSet;

        // Judged first, while the newcomer's own colliders cannot stand in the line.
        var isSeen =
            (set.respawnEffect is not null || set.respawnSound is not null)
            && !set.invSpawnPoint.Contains(point)
            && !SpawnView.IsScreened(position);

        wasTakenBack = false;
        randomNumber = Rng.Range(0, set.waypointsGroupName.Count);
        AddEnemy(Spawner.Spawn(template, position, rotation));
        if (isSeen)
            set.PlayEffect(position, FacingOf(point));
        return true;
    }

    protected void BeginTally()
    {
        destroyedEnemies = killedEnemies = 0;
        day = Today;
        if (pauseInDays == 0)
            respawnDay = day;
    }
}
