/*
 * Turns physics callbacks into short words that a test can compare as one string, such as "enter
 * stay exit". Take empties that record, while Impact keeps the latest collision start and Hits
 * goes on growing.
 */
namespace Kestrun.Platform.Tests;

/// <summary>Writes down the physics events that reach its object.</summary>
public sealed class PhysicsListener : Component
{
    private readonly List<string> events = [];

    public (Vector3 RelativeVelocity, ContactPoint Contact) Impact { get; private set; }

    public List<CapsuleHit> Hits { get; } = [];

    /// <summary>The events since the last call.</summary>
    public string Take()
    {
        // Joining before clearing matters, because the words live in the list alone.
        string taken = string.Join(' ', events);
        events.Clear();
        return taken;
    }

    protected internal override void OnTriggerEntered(Collider other) => events.Add("enter");

    protected internal override void OnTriggerStayed(Collider other) => events.Add("stay");

    protected internal override void OnTriggerExited(Collider other) => events.Add("exit");

    protected internal override void OnCollisionBegan(Collision collision)
    {
        events.Add("begin");
        // Reads the first contact, so a collision has to begin with at least one.
        Impact = (collision.RelativeVelocity, collision.Contacts[0]);
    }

    protected internal override void OnCollisionStayed(Collision collision) => events.Add("touch");

    protected internal override void OnCollisionEnded(Collision collision) => events.Add("end");

    protected internal override void OnCapsuleHit(CapsuleHit hit) => Hits.Add(hit);
}
