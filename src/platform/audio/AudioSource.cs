namespace Kestrun.Platform;

/// <summary>Plays one clip, and any number of one-shots over it, from its object's place.</summary>
public sealed partial class AudioSource : Component
{
    private const float HighestPitch = 10;

    private readonly List<OneShot> oneShots = [];
    private AudioClip? clip;
    private ISoundStream? stream;
    private Playback playback;
    private float time;
    private long voiceId;
    private bool startPending;

    private enum Playback
    {
        Stopped,
        Playing,
        Paused,
    }

    private record struct OneShot(long VoiceId, AudioClip Clip, float Scale, float Time);

    /// <summary>Every enabled source of an active object.</summary>
    public static IReadOnlyList<AudioSource> All => AudioSystem.Current.Sources;

    /// <summary>Setting a different clip stops the one that plays.</summary>
    [Setting]
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
                (clip, playback, time) = (value, Playback.Stopped, 0);
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Setting]
    public float Volume
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>The speed of playback, from 0 to 10.</summary>
    [Setting]
    public float Pitch
    {
        get;
        set => field = value > 0 ? MathF.Min(value, HighestPitch) : 0;
    } = 1;

    [Setting]
    public bool Loop { get; set; }

    [Setting]
    public bool Mute { get; set; }

    /// <summary>Plays the clip after each enabling, unless a creation or enable step has turned this off.</summary>
    [Setting]
    public bool PlayAtStart { get; set; } = true;

    [Setting]
    public bool IgnoresListenerPause { get; set; }

    [Setting]
    public bool IgnoresListenerVolume { get; set; }

    [Setting]
    public bool BypassesReverb { get; set; }

    /// <summary>Whether the clip or a one-shot is playing. The listener's pause does not count, the source's own does.</summary>
    public bool IsPlaying => playback == Playback.Playing || (playback == Playback.Stopped && oneShots.Count > 0);

    /// <summary>Seconds into the clip. Set before <see cref="Play"/>, it is where the clip starts.</summary>
    public float Time
    {
        get => time;
        set =>
            (time, voiceId) = (value > 0 ? MathF.Min(value, clip?.Length ?? 0) : 0, AudioSystem.Current.NextVoiceId());
    }

    private bool CanPlay => Enabled && this.Exists() && Object.IsActiveInHierarchy;

    /// <summary>Resumes after a pause, and otherwise starts the clip anew.</summary>
    public void Play()
    {
        if (!CanPlay)
            return;
        Time = playback == Playback.Playing ? 0 : time;
        playback = clip is null && stream is null ? Playback.Stopped : Playback.Playing;
        startPending = false;
    }

    public void Pause()
    {
        if (IsPlaying)
            playback = Playback.Paused;
        startPending = false;
    }

    /// <summary>Stops the clip and cuts off the one-shots.</summary>
    public void Stop()
    {
        (playback, time, stream, startPending) = (Playback.Stopped, 0, null, false);
        oneShots.Clear();
    }

    /// <summary>Plays a clip over whatever plays, at the source's volume times <paramref name="volumeScale"/>. No clip is harmless.</summary>
    public void PlayOneShot(AudioClip? sound, float volumeScale = 1)
    {
        if (sound is null || !CanPlay)
            return;
        if (playback == Playback.Paused)
        {
            // The clip keeps its place, so that a later Play still resumes it.
            playback = Playback.Stopped;
            oneShots.Clear();
        }
        oneShots.Add(new(AudioSystem.Current.NextVoiceId(), sound, volumeScale, Time: 0));
    }

    internal void PlayStream(ISoundStream sound)
    {
        (Clip, stream) = (null, sound);
        Play();
    }

    protected internal override void OnEnabled()
    {
        AudioSystem.Current.Sources.Add(this);
        startPending = playback == Playback.Stopped;
        CallInStartPhase(PlayIfPending);
    }

    protected internal override void OnDisabled()
    {
        AudioSystem.Current.Sources.Remove(this);
        Stop();
    }

    private void PlayIfPending()
    {
        if (startPending && PlayAtStart)
            Play();
    }
}
