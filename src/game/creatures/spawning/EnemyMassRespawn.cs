/*
 * Brings in at most one character per call of Spawn, while respawnedEnemies counts up to the run's
 * drawn numberOfEnemies. After each arrival WaitForNext closes the doRespawn gate for a while, and
 * checks made meanwhile bring nobody. Once the last wait is over, wasOutside is cleared, which
 * disarms the spawner until something arms it again.
 */
namespace Kestrun;

/// <summary>A spawner whose characters arrive one by one, each at a point of its own, faster and faster.</summary>
public sealed class EnemyMassRespawn : CharacterSpawner
{
    /// <summary>A point is taken while a character stands within so many metres of it.</summary>
    private const float Elbowroom = 2;

    /// <summary>One is drawn for each run.</summary>
    public List<RandomMassEnemy> randomEnemy = [new()];

    /// <summary>Characters of the current run that have arrived.</summary>
    [Transient]
    public int respawnedEnemies;

    /// <summary>The wait after the last character has passed.</summary>
    private bool doRespawn = true;

    public EnemyMassRespawn() => (minSpawnRange, enableMinRange) = (2, 50);

    public override bool IsRunOut => respawnedEnemies >= numberOfEnemies;

    public override IReadOnlyList<SpawnSet> Sets => randomEnemy;

    /// <summary>
    /// Only the first arrival of a run waits for the set's delay; later ones are paced by
    /// WaitForNext.
    /// </summary>
    protected override bool OpensRun => respawnedEnemies == 0;

    protected override bool IsRunCutShort => respawnedEnemies > 0 && !IsRunOut;

    private RandomMassEnemy Set => randomEnemy[enemyIndex];

    public override void CheckAndAddPoint(List<SceneObject> candidates, SceneObject? point, bool visible)
    {
        if (point.Exists() && !IsTaken(point.Transform.Position))
            base.CheckAndAddPoint(candidates, point, visible);
    }

    /// <summary>
    /// The upper bound is exclusive, hence the 1: limits of 12 and 12 draw from 12 up to 13 and
    /// give 12.
    /// </summary>
    protected override int DrawRunSize() => Rng.Range(Set.minNumberOfEnemies, Set.maxNumberOfEnemies + 1);

    protected override bool MaySwitchOn(Vector3 position) => !inFrontOfPlayer || IsInFrontOfPlayer(position);

    protected override void Reset()
    {
        respawnedEnemies = 0;
        // A wait that was cut off midway would otherwise leave the gate shut and block Spawn.
        doRespawn = true;
        base.Reset();
    }

    protected override void Restart()
    {
        respawnedEnemies = 0;
        base.Restart();
    }

    protected override void OweAgain(int survivors)
    {
        // In an unfinished run, survivors count as not yet arrived: with 8 of 12 in and 3 put
        // away, 5 remain counted and 7 are to come. A finished run is armed anew for its survivors
        // alone.
        if (wasOutside || !IsRunOut)
        {
            respawnedEnemies = Math.Max(respawnedEnemies - survivors, 0);
            return;
        }

        numberOfEnemies = Math.Min(survivors, Set.maxNumberOfEnemies);
        respawnedEnemies = 0;
        wasOutside = true;
    }

    protected override void Spawn()
    {
        if (!HasRoomFor(1) || !doRespawn)
            return;

        // Reached without any arrival if the run's size is 0.
        if (IsRunOut)
            wasOutside = false;
        else if (
            PickPoint() is { } point
            && TryPlace(Rng.Pick(Set.enemyTemplate), point, Vector3.Zero, FacingOf(point))
        )
        {
            if (++respawnedEnemies == 1)
                BeginTally();
            Run(WaitForNext());
        }
    }

    private Routine WaitForNext()
    {
        doRespawn = false;
        // With the default set this waits 15 seconds after the first character, 12 after the
        // second, and 3 from the fifth on.
        yield return Wait.Seconds(Set.WaitAfter(respawnedEnemies));
        doRespawn = true;
        // Asked again after the wait, since OweAgain may have lowered the count meanwhile; the run
        // then stays armed.
        if (IsRunOut)
            wasOutside = false;
    }

    private bool IsTaken(Vector3 position)
    {
        foreach (var character in arr)
            if (character.Exists() && Vector3.Distance(character.Transform.Position, position) < Elbowroom)
                return true;
        return false;
    }
}
