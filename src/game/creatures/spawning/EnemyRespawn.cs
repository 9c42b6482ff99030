namespace Kestrun;

/// <summary>A spawner whose whole set arrives at once, at one point.</summary>
public sealed class EnemyRespawn : CharacterSpawner
{
    /// <summary>One is drawn for each run.</summary>
    public List<RandomEnemy> randomEnemy = [new()];

    public override bool IsRunOut => !wasOutside;

    public override IReadOnlyList<SpawnSet> Sets => randomEnemy;

    private RandomEnemy Set => randomEnemy[enemyIndex];

    protected override int DrawRunSize() => Set.Size;

    protected override bool MaySwitchOff(Vector3 position) => !inFrontOfPlayer || IsInFrontOfPlayer(position);

    protected override void OweAgain(int survivors)
    {
        // Adopted crews can make the survivors more than the set has templates.
        if (!wasOutside)
            numberOfEnemies = Math.Min(survivors, Set.Size);
        wasOutside = true;
    }

    protected override void Spawn()
    {
        if (!HasRoomFor(numberOfEnemies) || PickPoint() is not { } point)
            return;

        var size = Set.spawnInGrid ? Set.Size : numberOfEnemies;
        var placed = 0;
        while (placed < size && (Set.spawnInGrid ? PlaceInGrid(placed, point) : PlaceOnCircle(placed, point)))
            placed++;

        // A set that its own boss cut short counts as out: else every check would bring one more boss.
        if (placed == 0 && size > 0)
            return;

        BeginTally();
        wasOutside = false;
    }

    private bool PlaceOnCircle(int index, SceneObject point)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / numberOfEnemies);
        return TryPlace(Set.enemyTemplate[index], point, new Vector3(cos, 0, sin) * Set.radius, FacingOf(point));
    }

    private bool PlaceInGrid(int index, SceneObject point)
    {
        var (row, column) = Math.DivRem(index, Set.gridX);
        var rotation = Quaternion.About(Vector3.Up, Rng.Range(0, 360));
        return TryPlace(Rng.Pick(Set.enemyTemplate), point, new Vector3(column, 0, row) * Set.spacing, rotation);
    }
}
