namespace Kestrun;

/// <summary>A volume that plays a sound when the player walks in.</summary>
public sealed class TriggeredSound : Component
{
    /// <summary>Left empty, the source's own clip plays.</summary>
    public AudioClip? sound;
    public bool oneTimeUse = true;

    private bool used;

    protected override void OnTriggerEntered(Collider other)
    {
        if (used || !other.Has<Player>())
            return;

        if (Get<AudioSource>() is { IsPlaying: false } source)
        {
            source.Clip = sound ?? source.Clip;
            source.Play();
        }

        used = oneTimeUse;
    }
}
