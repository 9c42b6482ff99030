/*
 * Spends and refills the boost reservoir and sets curTorque, which RunEngine multiplies into the
 * wheels' torque. Each StepBoost call either burns, while the boost is requested, armed and
 * allowed, or rests. Both paths move the reservoir, the exhaust flames and the nitro sound, and
 * shifmotor carries the arming from call to call.
 */
namespace Kestrun;

public sealed partial class VehicleControl
{
    private const int LowestBoostGear = 2;
    private const float LowestBoostSpeed = 50;
    private const float MostBoostSteer = 0.2f;
    private const float RearmLevel = 20;
    private const float FlameRate = 50;

    // A second, for each of the four wheels.
    private const float BoostDrain = 10;
    private const float BoostRefill = 5;
    private const float BoostResponse = 10;
    private const float BoostSoundFade = 2;

    /// <summary>The boost reservoir, up to <see cref="FullBoost"/>.</summary>
    [Transient]
    public float powerShift = FullBoost;

    /// <summary>The boost is armed. An empty reservoir disarms it until it has partly refilled.</summary>
    [Transient]
    public bool shifmotor;

    private void StepBoost()
    {
        bool isAllowed =
            currentGear >= LowestBoostGear && speed > LowestBoostSpeed && MathF.Abs(steer) < MostBoostSteer;
        if (shift && shifmotor && isAllowed)
            BurnBoost();
        else
            RestBoost();
    }

    private void BurnBoost()
    {
        // Tested before the drain, so the call that empties the reservoir already falls back to
        // carPower, and the next one disarms.
        if (powerShift == 0)
            shifmotor = false;
        powerShift = Scalar.Approach(powerShift, 0, BoostDrain * Clock.FrameTime);
        curTorque = powerShift > 0 ? carSetting.shiftPower : carSetting.carPower;
        EaseFlames(powerShift > 0 ? FlameRate : 0);

        if (carSounds.nitro is not { } roar)
            return;

        roar.Volume = Scalar.Mix(roar.Volume, 1, BoostResponse * Clock.FrameTime);
        roar.KeepPlaying();
    }

    private void RestBoost()
    {
        // Holding the button on an empty reservoir therefore gives no boost until the level has
        // passed 20, instead of flickering on at each refilled drop.
        if (powerShift > RearmLevel)
            shifmotor = true;
        powerShift = Scalar.Approach(powerShift, FullBoost, BoostRefill * Clock.FrameTime);
        curTorque = carSetting.carPower;
        EaseFlames(0);

        if (carSounds.nitro is not { } roar)
            return;

        // A linear fade reaches exactly 0, which the stop below waits for; a proportional Mix
        // would only come near it.
        roar.Volume = Scalar.Approach(roar.Volume, 0, BoostSoundFade * Clock.FrameTime);
        if (roar is { Volume: 0, IsPlaying: true })
            roar.Stop();
    }

    private void EaseFlames(float rate)
    {
        Ease(carParticles.shiftParticle1);
        Ease(carParticles.shiftParticle2);

        void Ease(ParticleEmitter? flame) =>
            flame?.Rate = Scalar.Mix(flame.Rate, rate, BoostResponse * Clock.FrameTime);
    }
}
