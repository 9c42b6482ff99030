/*
 * Keeps one collision record for each side of a contact and fills both together, so that they
 * mirror each other: the same points, with opposite normals and velocities. Restart has to come
 * before the first Add of a step, or old points would linger.
 */
namespace Kestrun.Platform;

/// <summary>Two solid colliders in contact, with each side's view of it.</summary>
internal sealed class ContactPair(Collider first, Collider second) : ColliderPair(first, second)
{
    public Collision SeenByFirst { get; } = new(second);

    public Collision SeenBySecond { get; } = new(first);

    public bool IsAwake => First.Body is { TookPartInStep: true } || Second.Body is { TookPartInStep: true };

    public void Restart()
    {
        SeenByFirst.Points.Clear();
        SeenBySecond.Points.Clear();
        SeenByFirst.RelativeVelocity = VelocityOf(Second) - VelocityOf(First);
        SeenBySecond.RelativeVelocity = -SeenByFirst.RelativeVelocity;
    }

    public void Add(Vector3 point, Vector3 normal, Collider toward)
    {
        // A pair may be found with its colliders swapped, so the normal is turned by what it
        // points toward. Each side gets the one that points at itself.
        var towardFirst = toward == First ? normal : -normal;
        SeenByFirst.Points.Add(new ContactPoint(point, towardFirst));
        SeenBySecond.Points.Add(new ContactPoint(point, -towardFirst));
    }

    /// <summary>
    /// The solver has already changed the current velocity, so the one from before the step gives
    /// the speed of impact.
    /// </summary>
    private static Vector3 VelocityOf(Collider collider) =>
        collider.IsSimulated ? collider.Body!.VelocityBeforeStep : default;
}
