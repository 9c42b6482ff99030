/*
 * Pairs one watched object with its reach and switches it by its distance; exactly activeDistance
 * counts as far.
 */
namespace Kestrun;

/// <summary>One of the objects that a <see cref="DeactObjectsOnDist"/> watches.</summary>
public sealed class ObjectsToDeactivate
{
    public SceneObject? objectToDeactivate;
    public float activeDistance = 100;
    public bool checkOnEnable;

    public void Check()
    {
        if (!objectToDeactivate.Exists())
            return;

        // Without a camera the distance is null and the object stays as it is.
        if (Surroundings.DistanceTo(objectToDeactivate.Transform.Position) is { } distance)
            objectToDeactivate.IsActive = distance < activeDistance;
    }
}
