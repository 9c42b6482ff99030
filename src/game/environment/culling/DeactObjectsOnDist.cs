/*
 * Runs one endless routine per listed object, each testing its own distance every updateInterval
 * seconds, and stops them all on disabling.
 */
namespace Kestrun;

/// <summary>Keeps each of several objects active only within its own distance of the camera.</summary>
public sealed class DeactObjectsOnDist : Component
{
    public List<ObjectsToDeactivate> objectsToDeactivate = [new()];
    public float updateInterval = 1;

    protected override void OnEnabled()
    {
        for (int index = 0; index < objectsToDeactivate.Count; index++)
        {
            var entry = objectsToDeactivate[index];
            if (!entry.objectToDeactivate.Exists())
                continue;

            // An entry with checkOnEnable keeps its present state until a camera exists and
            // loading is over. Any other is hidden at once and waits for its first check in
            // CheckLOD.
            if (entry.checkOnEnable)
                Run(CheckOnEnable(index));
            else
                entry.objectToDeactivate.IsActive = false;
            Run(CheckLOD(index));
        }
    }

    protected override void OnDisabled() => StopRoutines();

    public Routine CheckOnEnable(int index) => DistanceCheck.WhenViewed(objectsToDeactivate[index].Check);

    public Routine CheckLOD(int index)
    {
        var entry = objectsToDeactivate[index];
        // A random first wait within one interval spreads the entries' checks over different
        // frames.
        yield return Wait.Seconds(Rng.Range(0, updateInterval));
        // The routine ends by itself once its object is gone.
        while (entry.objectToDeactivate.Exists())
        {
            entry.Check();
            yield return Wait.Seconds(updateInterval);
        }
    }
}
