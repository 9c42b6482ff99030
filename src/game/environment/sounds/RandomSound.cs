namespace Kestrun;

/// <summary>Gives its audio source a random clip and pitch at each use.</summary>
public sealed class RandomSound : Component
{
    public List<AudioClip?> sounds = [null];
    public float pitchMin = 0.9f;
    public float pitchMax = 1.1f;

    /// <summary>Plays whenever it is enabled.</summary>
    public bool playAudio;

    private AudioSource? source;

    protected override void OnEnabled()
    {
        source = Get<AudioSource>();
        if (playAudio)
            PlayAudio();
        else
            Draw();
    }

    public void PlayAudio()
    {
        Draw();
        source?.Play();
    }

    private void Draw()
    {
        source?.Pitch = Rng.Presentation.Range(pitchMin, pitchMax);
        source?.Clip = Rng.Presentation.Pick(sounds);
    }
}
