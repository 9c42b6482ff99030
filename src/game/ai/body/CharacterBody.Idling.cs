/*
 * Plays idle clips after a spell of undisturbed standing, and dance clips in turn while dance is
 * set. The owner calls UpdateIdle each frame. Both kinds of clip share waiting, waitingAnimation
 * and waitingIndex, so starting one replaces the record of the other. StopIdle ends either kind
 * and restarts the wait, and PlayIdleSound tells listeners when a sound takes the audio source or
 * gives it up.
 */
namespace Kestrun;

// Idle clips with their sounds, and dancing.
public sealed partial class CharacterBody
{
    /// <summary>Metres a second from which it counts as moving.</summary>
    private const float Fidget = 0.01f;

    /// <summary>An idle or a dance clip plays.</summary>
    public bool waiting;
    public bool dance;

    private ClipState? waitingAnimation;
    private int waitingIndex;

    /// <summary>When it was last disturbed.</summary>
    private float idleTimer;
    private float idleLengthTimer;

    /// <summary>Tells when an idle sound takes the audio source (true) or gives it up.</summary>
    public event Action<bool>? IdleSoundSwitched;

    /// <summary>
    /// Without a clip state, as when the animator plays the clip, the end is reckoned from the
    /// clip's length, noted at its start.
    /// </summary>
    private bool HasWaitingClipEnded =>
        waitingAnimation is { } state ? state.Time >= state.Length : Clock.Time >= idleLengthTimer;

    private AudioClip? IdleSound => waitingIndex < idle.idleSounds.Count ? idle.idleSounds[waitingIndex] : null;

    public void SetDancing(bool dances)
    {
        dance = dances;
        // An opposite trigger that is still pending could otherwise fire later and undo this
        // request.
        avatar?.ResetTrigger(dances ? BodyAnimator.StopDance : BodyAnimator.StartDance);
        avatar?.SetTrigger(dances ? BodyAnimator.StartDance : BodyAnimator.StopDance);
    }

    public void UpdateIdle(bool isDisturbed)
    {
        if (idle.IdleClips.Count > 0 && (!HasDanceClips || (idle.IdlesBetweenDances && !dance)))
            UpdateIdleClips(isDisturbed);
        if (HasDanceClips)
            UpdateDance();
    }

    public void StopIdle()
    {
        if (waiting)
        {
            a?.Stop(waitingAnimation?.Name);
            Graph?.Set(BodyAnimator.Idle, false);
            // The source may be playing another sound by now, which must not be cut off.
            if (au is { IsPlaying: true, Clip: { } clip } && clip == IdleSound)
                PlayIdleSound(null);
        }

        idleTimer = Clock.Time;
        waiting = false;
    }

    private bool HasDanceClips => a is not null && idle.DanceClips.Count > 0;

    private static string IdleCopyName(int index) => $"idleAnimation{index}";

    private void UpdateIdleClips(bool isDisturbed)
    {
        if (isDisturbed || !groundedWeight || velocityMagnitude > Fidget || cm is { movement.maxForwardSpeed: not 0 })
            StopIdle();
        // The threshold holds back only the first clip: once one has ended undisturbed, the next
        // follows at once.
        if (waiting ? HasWaitingClipEnded : Clock.Time > idleTimer + idle.idleTimeThreshold)
            StartIdleClip();
    }

    private void StartIdleClip()
    {
        var index = Rng.Range(0, idle.IdleClips.Count);
        if (idle.IdleClips[index] is not { } clip)
        {
            // An empty slot restarts the wait, by default another 5 seconds.
            StopIdle();
            return;
        }

        // With a spine bone, PrepareClips registered the clip as a copy under its own name, so it
        // is looked up by that.
        PlayWaiting(index, idle.idleAnimSpine is null ? a?[clip] : a?[IdleCopyName(index)]);
        idleLengthTimer = Clock.Time + clip.Length;
        Graph?.Set(BodyAnimator.Waiting, index);
        Graph?.Set(BodyAnimator.Idle, true);
        if (idle.idleSounds.Count > 0)
            PlayIdleSound(IdleSound);
    }

    private void UpdateDance()
    {
        var isInDanceClip = waiting && idle.DanceClips.Contains(waitingAnimation?.Clip);
        if (dance != isInDanceClip)
            StopIdle();
        if (!dance || (isInDanceClip && !HasWaitingClipEnded))
            return;

        // A dance starts at the first clip and wraps round: with three clips, 0, 1, 2, 0.
        var index = isInDanceClip ? (waitingIndex + 1) % idle.DanceClips.Count : 0;
        PlayWaiting(index, a![idle.DanceClips[index]]);
    }

    private void PlayWaiting(int index, ClipState? state)
    {
        (waitingIndex, waitingAnimation, waiting) = (index, state, true);
        FadeIn(state, SlowFade);
    }

    private void PlayIdleSound(AudioClip? sound)
    {
        if (au is null)
            return;

        au.Stop();
        if (sound is not null)
        {
            (au.Clip, au.Volume) = (sound, vol);
            au.Play();
        }

        IdleSoundSwitched?.Invoke(sound is not null);
    }
}
