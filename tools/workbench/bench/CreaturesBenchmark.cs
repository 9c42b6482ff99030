/*
 * Times the single step of a spawner's routine in which a set of eight pooled dogs appears. The
 * routine is driven by hand: Prepare brings a fresh one to the brink of that step, the timed
 * MoveNext takes it, and ClearAway checks the outcome and prepares the next sample.
 */
namespace Kestrun.Workbench;

/// <summary>Bringing characters into a level.</summary>
internal sealed class CreaturesBenchmark : IBenchmark
{
    private const int SetSize = 8;

    public IEnumerable<Figure> Figures => [new("spawn_set_ms", SpawnPooledSet)];

    /// <summary>The spawn routine's one busy step, for a set of dogs that the pool has ready.</summary>
    private static double SpawnPooledSet()
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("ProvingGroundCreatures");
        var dog = Assets.Load<Template>("templates/creatures/dog.yaml");
        SceneObject.Create("Pool").Add<Spawner>(pool => pool.caches = [new() { prefab = dog, cacheSize = SetSize }]);

        var spawner = Find.Named("KennelSpawner")!.Get<EnemyRespawn>()!;
        spawner.randomEnemy[0].enemyTemplate = [.. Enumerable.Repeat(dog, SetSize)];
        Routine routine = null!;
        Prepare();
        return Timing.Median(() => routine.MoveNext(), samples: 50, between: ClearAway).TotalMilliseconds;

        void ClearAway()
        {
            // Without this check, a step that spawned nothing would pass for a very fast one.
            if (spawner.arr.Count != SetSize)
                throw new InvalidOperationException("The set did not spawn.");
            Prepare();
        }

        void Prepare()
        {
            host.Step(2);
            spawner.RestartRespawn();
            routine = spawner.Respawn();
            // Runs to the routine's first yield, so that the timed call begins just after it.
            routine.MoveNext();
        }
    }
}
