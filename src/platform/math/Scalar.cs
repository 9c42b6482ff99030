namespace Kestrun.Platform;

/// <summary>Arithmetic on single numbers and on angles in degrees. Nothing here yields NaN from finite input.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, tolerates crossed limits: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>The sign of 0 is +1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Interpolates with the factor clamped to 0..1.</summary>
    public static float Mix(float from, float to, float factor) => from + (to - from) * Clamp01(factor);

    /// <summary>Where the value lies between the ends, clamped to 0..1; 0 for equal ends.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Interpolates with a gentle start and end.</summary>
    public static float Ease(float from, float to, float factor)
    {
        var t = Clamp01(factor);
        return Mix(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>Steps toward the goal without passing it.</summary>
    public static float Approach(float value, float goal, float maxStep) =>
        MathF.Abs(goal - value) <= maxStep ? goal : value + Sign(goal - value) * maxStep;

    /// <summary>The value brought into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        if (length <= 0)
            return 0;

        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>The short turn from one angle to another, in (-180, 180].</summary>
    public static float AngleDifference(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float MixAngle(float from, float to, float factor) =>
        from + AngleDifference(from, to) * Clamp01(factor);

    public static float ApproachAngle(float angle, float goal, float maxStep) =>
        Approach(angle, angle + AngleDifference(angle, goal), maxStep);

    /// <summary>One step of a critically damped spring that never overshoots the goal.</summary>
    public static float Spring(float value, float goal, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0)
            return value;

        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var offset = value - goal;
        var drift = (velocity + omega * offset) * deltaTime;
        var decay = MathF.Exp(-omega * deltaTime);
        var nextOffset = (offset + drift) * decay;
        var overshot = nextOffset * offset <= 0;
        velocity = overshot ? 0 : (velocity - omega * drift) * decay;
        return overshot ? goal : goal + nextOffset;
    }

    public static float SpringAngle(float angle, float goal, ref float velocity, float smoothTime, float deltaTime) =>
        Spring(angle, angle + AngleDifference(angle, goal), ref velocity, smoothTime, deltaTime);
}
