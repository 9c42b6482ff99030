namespace Kestrun;

/// <summary>A set that arrives one by one.</summary>
public sealed class RandomMassEnemy : SpawnSet
{
    public int minNumberOfEnemies = 12;
    public int maxNumberOfEnemies = 12;

    /// <summary>Until so many are out, each one still missing adds a <see cref="respawnRate"/> to the wait.</summary>
    public int startRateEnemies = 6;

    /// <summary>Seconds after each character.</summary>
    public float respawnRate = 3;

    public float WaitAfter(int spawned) => respawnRate * Math.Max(startRateEnemies - spawned, 1);
}
