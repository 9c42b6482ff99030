/*
 * Plays idle variations once the player has been left alone long enough. PlayIdleVariations stops
 * them when the body is occupied; otherwise it asks IsVariationDue and picks a new randomNumber.
 * That number indexes the clips and the sounds alike, so it must be set before StartIdle.
 */
namespace Kestrun;

// Passing the time.
public sealed partial class TPSAnimation
{
    private const float StillSpeed = 0.01f;

    /// <summary>
    /// Null when the sounds run out before the clips do; that variation is then silent.
    /// </summary>
    private AudioClip? IdleSound => tpsIdle.idleSounds.ElementAtOrDefault(tpsIdle.randomNumber);

    private bool IsOccupied =>
        (busy && !LevelStatus.introIsPlaying)
        || aim
        || damage
        || crouch
        || crouching
        || moving
        || !groundedWeight
        || Mover.controllerVelocity.Length() > StillSpeed;

    public void StartIdle()
    {
        tpsIdle.waitingAnimation = tpsIdle.idleAnimations[tpsIdle.randomNumber];
        tpsIdle.idleLengthTimer = Clock.Time + (tpsIdle.waitingAnimation?.Length ?? 0);
        avatar.Set(PlayerAnimator.Waiting, tpsIdle.randomNumber);
        avatar.Set(PlayerAnimator.Idle, true);
        waiting = true;
        if (tpsIdle.idleSounds.Count == 0)
            return;

        var voice = player.au;
        voice.Stop();
        if (IdleSound is { } sound && !LevelStatus.introIsPlaying)
        {
            voice.Clip = sound;
            voice.Volume = vol;
            voice.Play();
        }
    }

    public void StopIdle()
    {
        if (waiting)
        {
            avatar.Set(PlayerAnimator.Idle, false);
            if (IdleSound is { } sound && player.au.Clip == sound)
                player.au.Stop();
        }
        // Runs with no variation playing too, so the wait counts from the last occupied moment:
        // stopped at 10 with a threshold of 5, the next is due after 15.
        tpsIdle.idleTimer = Clock.Time;
        waiting = false;
    }

    private void PlayIdleVariations()
    {
        if (!tpsIdle.doWaiting)
            return;

        if (IsOccupied || !View.startThirdPerson || stopWaiting)
            StopIdle();
        else if (IsVariationDue())
        {
            tpsIdle.randomNumber = Rng.Range(0, tpsIdle.idleAnimations.Count);
            // An empty slot acts as a pause, since StopIdle restarts idleTimer.
            if (tpsIdle.idleAnimations[tpsIdle.randomNumber] is null)
                StopIdle();
            else
                StartIdle();
        }
    }

    private bool IsVariationDue()
    {
        if (waiting)
            return Clock.Time >= tpsIdle.idleLengthTimer;
        return (LevelStatus.introIsPlaying && !moved) || Clock.Time > tpsIdle.idleTimer + tpsIdle.idleTimeThreshold;
    }
}
