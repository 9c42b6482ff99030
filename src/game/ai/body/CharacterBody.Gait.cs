/*
 * Matches the clip, its playing rate and the footsteps to the measured speed. UpdateGait reads
 * velocityMagnitude, so UpdateSteering has to run before it in the frame. It fades to the
 * standing, walking or running clip, or sets the animator's speed parameter, then lets Step
 * announce a footfall and time the next one.
 */
namespace Kestrun;

// The clip that goes with the measured speed, and the footsteps that go with the clip.
public sealed partial class CharacterBody
{
    private const float Standing = 0;

    /// <summary>Metres a second up to which it counts as standing.</summary>
    private const float StandingSpeed = 0.1f;
    private const float SlowestStride = 0.5f;
    private const float FastestStride = 2;

    private bool swapFoot;
    private float footstepTimer;

    /// <summary>Its speed over that of its gait, within what a clip can be stretched to.</summary>
    public float StrideRate { get; private set; } = 1;

    public bool IsMovingBackwards => Vector3.Dot(Velocity, Transform.Forward) < 0;

    private Animator? InPlaceGraph => Graph is { AppliesRootMotion: false } ? Graph : null;

    public void UpdateGait(Gaits gaits)
    {
        if (velocityMagnitude <= StandingSpeed)
        {
            a?.CrossFade(gaits.Stand, SlowFade);
            InPlaceGraph?.Set(BodyAnimator.Speed, Standing);
            return;
        }

        // The nearer of the two speeds wins, and a tie walks: with 1.6 and 3, a speed of 2.2 is
        // 0.6 from walking and 0.8 from running, so it walks, at a rate of 2.2 / 1.6 = 1.375.
        var isRunning =
            MathF.Abs(velocityMagnitude - movement.runSpeed) < MathF.Abs(velocityMagnitude - movement.walkSpeed);
        var (clip, cycles, gaitSpeed) = isRunning
            ? (gaits.Run, gaits.RunCycles, movement.runSpeed)
            : (gaits.Walk, gaits.WalkCycles, movement.walkSpeed);
        if (Graph is not { AppliesRootMotion: true })
            StrideRate = Scalar.Clamp(velocityMagnitude / gaitSpeed, SlowestStride, FastestStride);

        var rate = feet.speedMultiplier * StrideRate;
        InPlaceGraph?.Set(BodyAnimator.Speed, GaitValue(isRunning));
        if (a?[clip] is { } state)
        {
            a.CrossFade(clip, SlowFade);
            state.Speed = IsMovingBackwards ? -rate : rate;
        }

        // A cycle holds two footsteps, hence the half: a clip of 1 second and one cycle at rate
        // 1.25 gives 0.4 seconds.
        if (clip is not null && grounded && !magicDamage && Clock.Time > footstepTimer)
            Step(secondsToNext: clip.Length / cycles / 2 / rate);
    }

    private static float GaitValue(bool isRunning) => isRunning ? 1 : 0.5f;

    private void Step(float secondsToNext)
    {
        if ((swapFoot && feet.leftFoot is not null ? feet.leftFoot : feet.rightFoot) is { } foot)
        {
            owner.Object.SendDown(nameof(FootPrints.FootPrint), foot);
            swapFoot = !swapFoot;
        }

        owner.Object.SendDown(nameof(FootPrints.OnFootStrike));
        footstepTimer = Clock.Time + secondsToNext;
    }
}
