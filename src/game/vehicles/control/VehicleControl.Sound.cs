/*
 * Works the horn on each frame and blends the idle, low and high engine loops on each physics
 * step. MixEngineSound runs after RunEngine and turns motorRPM into a pitch, which steers the
 * volumes of the three loops and the playback pitch of the low and high ones. FinishShift sets
 * shiftTime, which holds the high loop back after a gear change.
 */
namespace Kestrun;

public sealed partial class VehicleControl
{
    private const float PitchAtIdleRPM = 1.2f;
    private const float LowestPitch = 1;
    private const float HighestPitch = 10;
    private const float PitchThatSilencesIdle = 1.8f;
    private const float LowLoopVolume = 0.5f;
    private const float SlowMotionScale = 0.95f;

    // Per physics step: a loop leaves the mix faster than it joins it.
    private const float FadeIn = 0.1f;
    private const float FadeOut = 0.2f;
    private const float ShiftHoldDecay = 0.1f;

    /// <summary>The pitch of the step before.</summary>
    private float PitchDelay;

    private void SoundHorn()
    {
        if (horn >= 1)
            carSounds.horn?.KeepPlaying();
        else if (horn == 0 && carSounds.horn is { IsPlaying: true })
            carSounds.horn.Stop();
    }

    private void MixEngineSound()
    {
        // Idle speed gives a pitch of 1.2 and shift-up speed 2.2, so the two settings must differ.
        float revs = (motorRPM - carSetting.idleRPM) / (carSetting.shiftUpRPM - carSetting.idleRPM);
        float pitch = Scalar.Clamp(PitchAtIdleRPM + revs, LowestPitch, HighestPitch);
        shiftTime = Scalar.Approach(shiftTime, 0, ShiftHoldDecay);

        // Clamping yields the bound itself, so the exact comparison works; the pitch gets there a
        // fifth of the idle-to-shift range below idle.
        if (pitch == LowestPitch)
        {
            Fade(carSounds.IdleEngine, 1, FadeIn);
            Fade(carSounds.LowEngine, LowLoopVolume, FadeIn);
            Fade(carSounds.HighEngine, 0, FadeIn);
            return;
        }

        // After an upshift the hold of 1.5 falls by 0.1 a step, so the low loop carries the sound
        // for about 15 steps.
        bool isPulling = (pitch > PitchDelay || accel > 0) && shiftTime == 0;
        Fade(carSounds.IdleEngine, PitchThatSilencesIdle - pitch, FadeIn);
        Fade(carSounds.LowEngine, isPulling ? 0 : LowLoopVolume, isPulling ? FadeOut : FadeIn);
        Fade(carSounds.HighEngine, isPulling ? 1 : 0, isPulling ? FadeIn : FadeOut);
        PitchDelay = pitch;

        // Slow motion has set a pitch of its own.
        if (Clock.TimeScale > SlowMotionScale)
        {
            carSounds.LowEngine?.Pitch = carSounds.pitchMultiplier * pitch;
            carSounds.HighEngine?.Pitch = carSounds.pitchMultiplier * pitch;
        }
    }

    private void Fade(AudioSource? loop, float volume, float share) =>
        loop?.Volume = Scalar.Clamp01(Scalar.Mix(loop.Volume, volume, share)) * carSounds.engineVolume;
}
