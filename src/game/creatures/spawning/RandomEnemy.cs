namespace Kestrun;

/// <summary>A set that arrives all at once: each template on a circle, or random ones in a grid.</summary>
public sealed class RandomEnemy : SpawnSet
{
    public float radius = 5;
    public bool spawnInGrid;
    public int gridX = 3;
    public int gridY = 2;
    public float spacing = 5;

    public int Size => spawnInGrid ? gridX * gridY : enemyTemplate.Count;
}
