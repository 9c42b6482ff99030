namespace Kestrun;

/// <summary>What the cars keep asking of their sound sources.</summary>
internal static class CarAudio
{
    private const float LowestImpactPitch = 0.65f;
    private const float HighestImpactPitch = 1.35f;

    /// <summary>Starts the source if it is silent.</summary>
    public static void KeepPlaying(this AudioSource source)
    {
        if (!source.IsPlaying)
            source.Play();
    }

    /// <summary>Plays any of the clips at any pitch, so that no two knocks sound alike.</summary>
    public static void PlayImpact(List<AudioClip> clips, Vector3 point, float minDistance, float volume)
    {
        if (Rng.Pick(clips) is { } clip)
            LevelStatus.PlayAudioClip(
                clip,
                minDistance,
                Rng.Range(LowestImpactPitch, HighestImpactPitch),
                point,
                volume
            );
    }
}
