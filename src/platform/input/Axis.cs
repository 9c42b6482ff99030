/*
 * Combines keys and an analog control into a raw and a smoothed value, once in each input
 * snapshot.
 */
namespace Kestrun.Platform;

/// <summary>A bound axis's values for this frame.</summary>
internal sealed class Axis(AxisBinding binding)
{
    private float smoothedKeys;

    public float Raw { get; private set; }

    public float Smoothed { get; private set; }

    public void Read(KeyStates keys, float analog)
    {
        // Opposite keys held together cancel out to 0.
        var keyed = (keys.IsAnyHeld(binding.positive) ? 1f : 0) - (keys.IsAnyHeld(binding.negative) ? 1f : 0);

        // A reversal starts from the middle, so that the answer is immediate.
        if (keyed * smoothedKeys < 0)
            smoothedKeys = 0;
        smoothedKeys =
            binding.response > 0 ? Scalar.Approach(smoothedKeys, keyed, binding.response * Clock.RealFrameTime) : keyed;

        // Rescales the travel beyond the dead zone: with 0.2, a tilt of -0.6 reads as -0.5.
        if (binding.deadZone > 0)
            analog = MathF.Sign(analog) * Scalar.Fraction(binding.deadZone, 1, MathF.Abs(analog));

        var scale = binding.scale * (binding.perSecond ? Clock.RealFrameTime : 1);
        Raw = (keyed + analog) * scale;
        // Only the keys are smoothed.
        Smoothed = (smoothedKeys + analog) * scale;
    }

    /// <summary>
    /// Clears smoothedKeys too, or the next Read would resume the old ramp.
    /// </summary>
    public void Reset() => Raw = Smoothed = smoothedKeys = 0;
}
