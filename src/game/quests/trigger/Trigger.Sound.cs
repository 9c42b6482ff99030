/*
 * Works the action object's AudioSource in two ways: ActOnSound makes one change at once, while
 * PlayAudioToItsEnd runs over many frames. Action waits for that routine, so the trigger stays
 * busy until the clip's length has passed. The volume toggle relies on currentvolume, which
 * Prepare reads once; the routine saves a volume of its own.
 */
namespace Kestrun;

public sealed partial class Trigger
{
    /// <summary>The action object's volume at the start.</summary>
    private float currentvolume;

    private static bool IsRadioPlaying =>
        GameStatus.radioVolume > 0
        && Stage.Hud?.radioPlayerPanel.IfExists() is { IsPlaying: true, Radio.Object.IsActiveInHierarchy: true };

    private void ActOnSound(AudioSource? source)
    {
        if (source is null)
            return;

        switch (actionType)
        {
            // The order of the cases matters: a silent source is started here, so the pause and
            // volume cases below meet only a playing one.
            case ActionType.AudioPlayStopTrigger
            or ActionType.AudioPlayPauseTrigger
            or ActionType.AudioChangeVolTrigger when !source.IsPlaying:
                source.Play();
                break;
            case ActionType.StopAudio or ActionType.AudioPlayStopTrigger when source.IsPlaying:
                source.Stop();
                break;
            case ActionType.AudioPlayPauseTrigger:
                source.Pause();
                break;
            case ActionType.AudioChangeVolTrigger:
                // With volumes 1 and 0.3, successive runs give 0.3, 1, 0.3; a volume that is
                // neither goes to currentvolume first.
                source.Volume = source.Volume == currentvolume ? audioNewVolume : currentvolume;
                break;
        }
    }

    /// <summary>The sound gives way to the car radio. With a negative number it is spared the game's own ducking of the listener.</summary>
    private Routine PlayAudioToItsEnd()
    {
        if (Subject?.Get<AudioSource>() is not { IsPlaying: false } source)
            yield break;

        var muted = animCameraHidesPlayer ? Find.Named(infoText) : null;
        var volume = source.Volume;
        muted?.IsActive = false;
        source.IgnoresListenerVolume = audioNewVolume < 0;
        source.Play();
        try
        {
            // Counts time, not playback, so a sound muted by the radio still uses up its length.
            for (var left = source.Clip?.Length ?? 0; left > 0; left -= Clock.FrameTime)
            {
                // With audioNewVolume at -1, a volume of 0.8 and a listenerVolume of 0.5 give 0.4.
                source.Volume = IsRadioPlaying ? 0 : volume * (audioNewVolume < 0 ? GameStatus.listenerVolume : 1);
                yield return Wait.Frame;
            }
        }
        finally
        {
            // The next run takes the volume from the source again.
            source.Volume = volume;
            if (!IsTearingDown || Stage.GoesOn)
                muted.IfExists()?.IsActive = true;
        }
    }
}
