namespace Kestrun;

/// <summary>A level's calm track and fight track, each fading in as the other fades out.</summary>
public sealed class BackgroundMusic : Component
{
    private const float SlowestTimeScale = 0.5f;

    public List<AudioClip> fightMusic = [];

    /// <summary>Played while a quest's alternate player is.</summary>
    public List<AudioClip> alternateFightMusic = [];
    public List<AudioClip> backMusic = [];
    public List<AudioClip> alternateBackMusic = [];
    public AudioSource? fightMusicSource;
    public AudioSource? backMusicSource;

    /// <summary>The smoothing time of the fades.</summary>
    public float mixTime = 2;

    /// <summary>Seconds from one track's fading out to the other's fading in.</summary>
    public float mixInterval = 1;

    /// <summary>Plays of a clip before another is chosen; 0 keeps it for the whole fight or calm.</summary>
    public int repeatTimes;

    // Replaced by the sources' own volumes.
    public float origFightVolume = 1;
    public float origBackVolume = 1;

    /// <summary>Silences the music while something else is to be heard.</summary>
    public bool pause;

    private readonly Track fight = new();
    private readonly Track calm = new();

    // One flag for both tracks: while it is set the fight track is due a new clip, and while it is clear the calm one is.
    private bool changed;

    private bool IsSilenced =>
        pause
        || Clock.TimeScale <= SlowestTimeScale
        || LevelStatus.introIsPlaying
        || GameStatus.musicVolume == 0
        || Surroundings.IsRadioPlaying;

    private static bool IsAlternatePlayed =>
        LevelStatus.player.Exists()
        && LevelStatus.instance.IfExists()?.currPlayer.IfExists() is { } saved
        && saved != LevelStatus.player;

    protected override void OnCreated()
    {
        Enabled = fightMusicSource.Exists() || backMusicSource.Exists();
        Prepare(fightMusicSource, fightMusic, ref origFightVolume);
        Prepare(backMusicSource, backMusic, ref origBackVolume);
    }

    protected override void OnFrame()
    {
        if (IsSilenced)
        {
            Silence(fightMusicSource);
            Silence(backMusicSource);
            return;
        }

        Fade(fightMusicSource, fight);
        Fade(backMusicSource, calm);
        if (LevelStatus.fight)
            PlayFight();
        else
            PlayCalm();
    }

    /// <summary>A clip from the list that suits the player. With <see cref="repeatTimes"/> it is another one, if there is another.</summary>
    public AudioClip? SelectClip(List<AudioClip> music, List<AudioClip> altMusic, AudioClip? currentClip)
    {
        var clips = altMusic.Count > 0 && IsAlternatePlayed ? altMusic : music;
        if (repeatTimes != 0)
            clips = clips.FindAll(clip => clip != currentClip);
        return Rng.Presentation.Pick(clips) ?? currentClip;
    }

    public void ResetMusic()
    {
        if (fightMusic.Count > 0 && fightMusicSource.Exists())
            fightMusicSource.Clip = SelectClip(fightMusic, alternateFightMusic, fightMusicSource.Clip);
        if (backMusic.Count > 0 && backMusicSource.Exists())
            backMusicSource.Clip = SelectClip(backMusic, alternateBackMusic, backMusicSource.Clip);
    }

    private static void Prepare(AudioSource? source, List<AudioClip> clips, ref float fullVolume)
    {
        if (!source.Exists())
            return;

        (fullVolume, source.Volume) = (source.Volume, 0);
        source.MakeBackdrop();
        source.LoadAny(clips);
    }

    private static void Silence(AudioSource? source)
    {
        if (source.IfExists() is not { IsPlaying: true } playing)
            return;

        playing.Volume = 0;
        playing.Pause();
    }

    private void Fade(AudioSource? source, Track track)
    {
        if (source.Exists())
            source.Volume = Scalar.Spring(source.Volume, track.Goal, ref track.Velocity, mixTime, Clock.FrameTime);
    }

    private void PlayFight()
    {
        (calm.Goal, calm.HeldUntil) = (0, Clock.Time + mixInterval);
        if (Clock.Time <= fight.HeldUntil)
            return;

        fight.Goal = origFightVolume * GameStatus.musicVolume;
        if (fightMusic.Count > 0 && fightMusicSource.Exists())
            changed = Play(fightMusicSource, fight, fightMusic, alternateFightMusic, renew: changed);
    }

    private void PlayCalm()
    {
        fight.Goal = 0;
        if (Clock.Time <= calm.HeldUntil)
            return;

        (calm.Goal, fight.HeldUntil) = (origBackVolume * GameStatus.musicVolume, Clock.Time + mixInterval);
        if (backMusic.Count > 0 && backMusicSource.Exists())
            changed = !Play(backMusicSource, calm, backMusic, alternateBackMusic, renew: !changed);
    }

    /// <returns>Whether the clip has been played often enough.</returns>
    private bool Play(AudioSource source, Track track, List<AudioClip> music, List<AudioClip> altMusic, bool renew)
    {
        if (renew)
        {
            source.Clip = SelectClip(music, altMusic, source.Clip);
            track.WornOutAt = Clock.Time + (source.Clip?.Length ?? 0) * repeatTimes;
        }

        source.KeepPlaying(true);
        return repeatTimes > 0 && Clock.Time >= track.WornOutAt;
    }

    private sealed class Track
    {
        public float Goal;
        public float Velocity;
        public float HeldUntil = -1;
        public float WornOutAt;
    }
}
