namespace Kestrun.Platform;

/// <summary>
/// How a tyre's grip in one direction depends on its slip: the peak value up to the peak slip, falling to the sliding value
/// at the sliding slip. A value and a stiffness of 1 are a good road tyre. Whatever is written, grip stays between
/// half and one and a half times that, and sliding never grips better than the peak.
/// </summary>
public readonly record struct TyreFriction(
    float PeakSlip,
    float PeakValue,
    float SlidingSlip,
    float SlidingValue,
    float Stiffness
)
{
    private const float LeastGrip = 0.5f;
    private const float MostGrip = 1.5f;

    public static TyreFriction Forward =>
        new(PeakSlip: 0.4f, PeakValue: 1, SlidingSlip: 0.8f, SlidingValue: 0.8f, Stiffness: 1);

    public static TyreFriction Sideways =>
        new(PeakSlip: 0.2f, PeakValue: 1, SlidingSlip: 0.5f, SlidingValue: 0.85f, Stiffness: 1);

    internal float GripAt(float slip)
    {
        float value = Scalar.Mix(
            PeakValue,
            MathF.Min(SlidingValue, PeakValue),
            Scalar.Fraction(PeakSlip, SlidingSlip, MathF.Abs(slip))
        );
        float grip = value * MathF.Sqrt(Stiffness);
        return grip > LeastGrip ? MathF.Min(grip, MostGrip) : LeastGrip;
    }
}
