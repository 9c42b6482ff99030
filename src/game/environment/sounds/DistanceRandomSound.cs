namespace Kestrun;

/// <summary>A sound with near, far and very far takes. The same place in each list is the same sound.</summary>
public sealed class DistanceRandomSound : Component
{
    public List<AudioClip?> nearSounds = [null];
    public float distanceThreshold = 50;
    public List<AudioClip?> farSounds = [null];
    public float veryFarThreshold = 150;
    public List<AudioClip?> veryFarSounds = [];
    public float pitchMin = 0.9f;
    public float pitchMax = 1.1f;

    /// <summary>Plays whenever it is enabled. Otherwise it keeps the right take ready for whoever plays the source.</summary>
    public bool playAudio;

    private AudioSource? source;
    private int randomNum;

    private List<AudioClip?> Farthest => veryFarSounds.Count > 0 ? veryFarSounds : farSounds;

    protected override void OnEnabled()
    {
        source = Get<AudioSource>();
        if (playAudio)
            PlayAudio();
    }

    protected override void OnFrame()
    {
        if (!playAudio)
            CheckDistance();
    }

    public void PlayAudio()
    {
        int takes = Math.Min(nearSounds.Count, Math.Min(farSounds.Count, Farthest.Count));
        randomNum = takes > 0 ? Rng.Presentation.Range(0, takes) : 0;
        source?.Pitch = Rng.Presentation.Range(pitchMin, pitchMax);
        CheckDistance();
        source?.Play();
    }

    private void CheckDistance()
    {
        if (Surroundings.DistanceTo(Transform.Position) is not { } distance)
            return;

        var clips =
            distance < distanceThreshold ? nearSounds
            : distance < veryFarThreshold ? farSounds
            : Farthest;
        source?.Clip = randomNum < clips.Count ? clips[randomNum] : null;
    }
}
