/*
 * Passes trigger contacts to ContactSound with the body's own speed, and lets them scrape only
 * between a reported solid contact and the end of one.
 */
namespace Kestrun;

/// <summary>A prop that sounds on what its trigger touches, by its own speed.</summary>
public sealed class OnTriggerSound : ContactSound
{
    private RigidBody? body;
    private bool touchesSolid;

    /// <summary>
    /// Without a body the speed is 0, too slow for either a knock or a scrape.
    /// </summary>
    private float Speed => body?.Velocity.Length() ?? 0;

    protected override void OnStart() => body = Get<RigidBody>();

    protected override void OnTriggerEntered(Collider other) => Hit(other, Speed);

    protected override void OnTriggerStayed(Collider other)
    {
        if (touchesSolid)
            Slide(Speed);
    }

    protected override void OnTriggerExited(Collider other) => EndSlide();

    protected override void OnCollisionStayed(Collision collision) => touchesSolid = true;

    protected override void OnCollisionEnded(Collision collision) => touchesSolid = false;
}
