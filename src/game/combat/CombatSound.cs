namespace Kestrun;

/// <summary>The sound of a death, a destruction or a placement, which outlives the thing that makes it.</summary>
internal static class CombatSound
{
    public static void PlayAt(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip is not null)
            LevelStatus.PlayAudioClip(clip, audioMinDistance: 1, Rng.Range(0.9f, 1.1f), position, volume);
    }
}
