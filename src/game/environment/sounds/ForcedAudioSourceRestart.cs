/*
 * Records the source's volume and distances on creation, and swaps in a new source with those
 * values once MaxDistance drops below the recorded one.
 */
namespace Kestrun;

/// <summary>Replaces its audio source with a fresh, empty one when something has shortened its reach.</summary>
public sealed class ForcedAudioSourceRestart : Component
{
    private AudioSource? source;
    private float vol;
    private float minDistance;
    private float maxDistance;

    protected override void OnCreated()
    {
        source = Get<AudioSource>();
        if (source is not null)
            (vol, minDistance, maxDistance) = (source.Volume, source.MinDistance, source.MaxDistance);
    }

    protected override void OnFrame()
    {
        if (!source.Exists() || source.MaxDistance >= maxDistance)
            return;

        source.Remove();
        // The field must follow the new source, whose restored MaxDistance ends the replacing at
        // the next frame's check.
        source = Object.Add<AudioSource>();
        (source.Volume, source.MinDistance, source.MaxDistance) = (vol, minDistance, maxDistance);
    }
}
