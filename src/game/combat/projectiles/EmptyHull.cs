/*
 * Gives a cartridge case a limited life and plays its sound on contacts that are hard enough, no
 * more often than minSoundInterval allows.
 */
namespace Kestrun;

/// <summary>An ejected cartridge case, which tinkles when it lands.</summary>
public sealed class EmptyHull : Component
{
    private const float MinAudibleSpeed = 2;

    public float life = 20;
    public float minSoundInterval = 0.3f;

    private AudioSource? au;
    /// <summary>
    /// The time after which the next sound may play; it starts below zero so that even a landing at
    /// time zero is heard.
    /// </summary>
    private float soundTimer = -1;

    public void Kill() => Spawner.Destroy(Object);

    protected override void OnCreated()
    {
        au = Get<AudioSource>();
        if (au is null)
            Enabled = false;
    }

    protected override void OnEnabled() => CallLater(Kill, life);

    protected override void OnDisabled() => CancelCalls();

    protected override void OnCollisionBegan(Collision collision)
    {
        if (Clock.Time <= soundTimer || collision.RelativeVelocity.Length() <= MinAudibleSpeed)
            return;

        au?.Play();
        soundTimer = Clock.Time + minSoundInterval;
    }
}
