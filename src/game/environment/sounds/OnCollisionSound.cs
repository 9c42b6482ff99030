/*
 * Passes the relative speed of solid contacts to ContactSound, which holds the speed thresholds,
 * the choice of clip and the sliding state.
 */
namespace Kestrun;

/// <summary>A prop that sounds on its solid contacts.</summary>
public sealed class OnCollisionSound : ContactSound
{
    protected override void OnCollisionBegan(Collision collision) =>
        Hit(collision.Collider, collision.RelativeVelocity.Length());

    protected override void OnCollisionStayed(Collision collision) => Slide(collision.RelativeVelocity.Length());

    protected override void OnCollisionEnded(Collision collision) => EndSlide();
}
