namespace Kestrun;

/// <summary>The ways in which music, ambience and props use their audio sources.</summary>
internal static class SourceHabits
{
    extension(AudioSource source)
    {
        /// <summary>Makes it a loop that is heard everywhere, without reverb, once it is told to play.</summary>
        public void MakeBackdrop()
        {
            source.MakeEverywhere();
            (source.Loop, source.PlayAtStart) = (true, false);
        }

        public void MakeEverywhere() => (source.SpatialBlend, source.BypassesReverb) = (0, true);

        /// <summary>Pauses or resumes it, and never restarts what is playing.</summary>
        public void KeepPlaying(bool playing)
        {
            if (playing && !source.IsPlaying)
                source.Play();
            else if (!playing && source.IsPlaying)
                source.Pause();
        }

        /// <summary>Puts one of the clips on it. An empty list leaves it as it is.</summary>
        public void LoadAny(IReadOnlyList<AudioClip?> clips)
        {
            if (clips.Count > 0)
                source.Clip = Rng.Presentation.Pick(clips);
        }

        /// <summary>Plays one of the clips from somewhere in its first half, so that a loop does not always begin alike.</summary>
        public void PlayAnyMidway(IReadOnlyList<AudioClip?> clips)
        {
            source.Stop();
            source.Clip = Rng.Presentation.Pick(clips);
            source.Time = Rng.Presentation.Range(0, (source.Clip?.Length ?? 0) / 2);
            source.Play();
        }

        public void PlayAnyOnce(IReadOnlyList<AudioClip?> clips, float volumeScale = 1) =>
            source.PlayOneShot(Rng.Presentation.Pick(clips), volumeScale);
    }
}
