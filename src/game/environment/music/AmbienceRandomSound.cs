/*
 * Loops through wait, clip and pause in PlayAudio for as long as the component is enabled. When
 * muteBackMusic has found a BackgroundMusic, SilenceMusicFor times the clip and holds the music's
 * pause flag meanwhile; otherwise a plain wait does. OnDisabled ends the loop and lets the music
 * go.
 */
namespace Kestrun;

/// <summary>Plays random clips, with pauses between them, during part of the day.</summary>
public sealed class AmbienceRandomSound : Component
{
    public List<AudioClip?> clips = [null];
    public float fromStartDelay;

    /// <summary>A time of day. If it is not before <see cref="timeTo"/>, the hours run across midnight.</summary>
    public float timeFrom;
    public float timeTo = 1;
    public float nextClipDelayMin;
    public float nextClipDelayMax;

    /// <summary>Pauses the level's music while a clip plays.</summary>
    public bool muteBackMusic;
    public bool muteWhenRadio = true;

    private AudioSource source = null!;
    private BackgroundMusic? music;
    private float origVolume;
    private bool holdsMusic;

    /// <summary>
    /// With timeFrom 0.9 and timeTo 0.1, both 0.95 and 0.05 are in hours. Without a sky every hour
    /// counts.
    /// </summary>
    private bool IsInHours =>
        Surroundings.Sky is not { time: var time }
        || (timeFrom < timeTo ? time > timeFrom && time < timeTo : time > timeFrom || time < timeTo);

    /// <summary>
    /// A playing radio counts only while the vehicle camera's Switch is not 0.
    /// </summary>
    private bool YieldsToRadio =>
        muteWhenRadio
        && Surroundings.IsRadioPlaying
        && Surroundings.Radio!.Object.IsActiveInHierarchy
        && LevelStatus.vehicleCamera.IfExists() is { Switch: not 0 };

    protected override void OnCreated()
    {
        source = Object.GetOrAdd<AudioSource>();
        (source.Loop, source.PlayAtStart, origVolume) = (false, false, source.Volume);
        if (muteBackMusic)
            music = Find.First<BackgroundMusic>();
    }

    protected override void OnEnabled()
    {
        source.Pitch = 1;
        Run(PlayAudio());
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        // Stopping the routines cuts SilenceMusicFor off before its own release, so the music
        // would stay paused without this.
        HoldMusic(false);
    }

    public Routine PlayAudio()
    {
        yield return Wait.Seconds(fromStartDelay);
        while (true)
        {
            // A null or zero-length pick is skipped, and another is drawn on the next frame.
            if (!IsInHours || Rng.Presentation.Pick(clips) is not { Length: > 0 } clip)
            {
                // Without this wait the loop would spin forever within one frame whenever there is
                // nothing to play.
                yield return Wait.Frame;
                continue;
            }

            source.Clip = clip;
            source.Play();
            if (music.Exists())
                yield return Run(SilenceMusicFor(clip.Length));
            else
                yield return Wait.Seconds(clip.Length);

            // With no delay the next clip takes the music over before it can be heard.
            if (nextClipDelayMin != 0 || nextClipDelayMax != 0)
                yield return Wait.Seconds(Rng.Presentation.Range(nextClipDelayMin, nextClipDelayMax));
        }
    }

    private Routine SilenceMusicFor(float seconds)
    {
        HoldMusic(true);
        // Counts frame by frame instead of waiting once, so that the volume can follow the radio
        // in the middle of a clip.
        for (float left = seconds; left > 0; left -= Clock.FrameTime)
        {
            source.Volume = YieldsToRadio ? 0 : origVolume;
            yield return Wait.Frame;
        }

        HoldMusic(false);
    }

    private void HoldMusic(bool hold)
    {
        // Releases only a hold taken here, so that a pause set by something else is not cleared.
        if (hold || holdsMusic)
            music.IfExists()?.pause = holdsMusic = hold;
    }
}
