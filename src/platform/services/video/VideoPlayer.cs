namespace Kestrun.Platform;

/// <summary>Plays a movie with its sound. Like sound, it runs on real time and is held by the listener's pause.</summary>
public sealed class VideoPlayer : Component
{
    private MovieReel? reel;
    private AudioSource? speaker;
    private bool startPending;

    [Setting]
    public Movie? Movie { get; set; }

    /// <summary>Played 2-D. A screen in the level uses an audio source of its own instead.</summary>
    [Setting]
    public AudioClip? Sound { get; set; }

    [Setting]
    public VideoTarget Target { get; set; }

    /// <summary>Without it, the last frame stays until <see cref="Stop"/>.</summary>
    [Setting]
    public bool Loop { get; set; }

    [Setting]
    public bool PlayAtStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the movie.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds; 0 without a movie.</summary>
    public float Length => Movie?.Length ?? 0;

    /// <summary>The frame on show; null while stopped.</summary>
    public Texture? Picture => reel?.Picture;

    /// <summary>Resumes after a pause, and otherwise plays from the beginning.</summary>
    public void Play()
    {
        if (IsPlaying || Movie is null || !Enabled || !Object.IsActiveInHierarchy)
            return;
        if (reel?.Movie != Movie || Time >= Length)
            Stop();
        reel ??= new(Movie);
        IsPlaying = true;
        PlaySound();
        ShowFrame(reel);
    }

    public void Pause()
    {
        (IsPlaying, startPending) = (false, false);
        speaker?.Pause();
    }

    public void Stop()
    {
        (IsPlaying, Time, startPending) = (false, 0, false);
        speaker?.Stop();
        reel?.Dispose();
        reel = null;
    }

    protected internal override void OnEnabled()
    {
        startPending = true;
        CallInStartPhase(PlayIfPending);
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnFrame()
    {
        if (!IsPlaying || reel is null || AudioListener.Paused)
            return;
        Time += Clock.RealFrameTime;
        var length = reel.Movie.Length;
        if (Time >= length && Loop)
        {
            Time %= length;
            PlaySound();
        }
        else if (Time >= length)
            (Time, IsPlaying) = (length, false);
        ShowFrame(reel);
    }

    protected internal override void OnGui()
    {
        if (Target == VideoTarget.Screen && reel is not null)
            Letterbox.Draw(reel.Picture);
    }

    private void PlayIfPending()
    {
        if (startPending && PlayAtStart)
            Play();
    }

    private void ShowFrame(MovieReel from)
    {
        from.Show(Time);
        if (
            Target == VideoTarget.Material
            && Get<Renderer>() is { Material: { } material } renderer
            && material.Texture != from.Picture
        )
            renderer.OwnMaterial().Texture = from.Picture;
    }

    private void PlaySound()
    {
        if (Sound is null)
            return;
        speaker ??= Object.Add<AudioSource>();
        (speaker.Clip, speaker.SpatialBlend, speaker.BypassesReverb, speaker.PlayAtStart) = (Sound, 0, true, false);
        speaker.Play();
        speaker.Time = Time;
    }
}
