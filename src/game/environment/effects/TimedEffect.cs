namespace Kestrun;

/// <summary>A value that runs through its course once from each enabling, and then stays.</summary>
public abstract class TimedEffect : Component
{
    private const int EasingKeys = 17;

    private float startTime;
    private bool canUpdate;

    /// <summary>From (0, 0) to (1, 1), slow at both ends.</summary>
    protected static Curve Easing { get; } =
        new(
            Enumerable
                .Range(0, EasingKeys)
                .Select(key => key / (EasingKeys - 1f))
                .Select(time => (time, Scalar.Ease(0, 1, time)))
        );

    /// <summary>Seconds. With 0 or less the end value applies at once.</summary>
    protected abstract float Duration { get; }

    protected override void OnEnabled() => (startTime, canUpdate) = (Clock.Time, true);

    protected override void OnFrame()
    {
        if (!canUpdate)
            return;

        float progress = Duration > 0 ? (Clock.Time - startTime) / Duration : 1;
        Apply(progress);
        canUpdate = progress < 1;
    }

    protected abstract void Apply(float progress);
}
