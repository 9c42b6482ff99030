namespace Kestrun.Platform;

public sealed partial class AudioSource
{
    /// <summary>Metres a second.</summary>
    private const float SpeedOfSound = 343;

    /// <summary>Metres a second beyond which a change of distance is a jump, not a movement.</summary>
    private const float FastestMovement = 120;

    /// <summary>Seconds over which the speed behind the Doppler shift is smoothed.</summary>
    private const float DopplerSmoothing = 0.1f;

    /// <summary>The share of the maximum distance over which the natural roll-off fades out.</summary>
    private const float FadeShare = 0.2f;

    private float? lastDistance;
    private float recedingSpeed;

    /// <summary>0 is 2-D, heard alike everywhere; 1 is fully 3-D.</summary>
    [Setting]
    public float SpatialBlend
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>Metres within which it is at full volume.</summary>
    [Setting]
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres beyond which it is not heard.</summary>
    [Setting]
    public float MaxDistance { get; set; } = 500;

    [Setting]
    public Rolloff Rolloff { get; set; }

    /// <summary>For <see cref="Rolloff.Custom"/>.</summary>
    [Setting]
    public Curve? RolloffCurve { get; set; }

    /// <summary>0 is no Doppler shift and 1 the natural one.</summary>
    [Setting]
    public float DopplerLevel { get; set; } = 1;

    private float HeardPitch =>
        Pitch / Math.Clamp(1 + recedingSpeed * DopplerLevel * SpatialBlend / SpeedOfSound, 0.5f, 2);

    private float GainAt(float distance)
    {
        var left = 1 - Scalar.Fraction(MinDistance, MaxDistance, distance);
        var gain = Rolloff switch
        {
            Rolloff.Linear => left,
            Rolloff.Custom => RolloffCurve is { Keys.Count: > 0 } curve
                ? curve.At(distance / MaxDistance)
                : left * left * left,
            _ => distance <= MinDistance ? 1 : MinDistance / distance * MathF.Min(1, left / FadeShare),
        };
        return float.Lerp(1, gain, SpatialBlend);
    }

    private void TrackDistance(Vector3 ear, float seconds)
    {
        var distance = Vector3.Distance(ear, Transform.Position);
        var speed = (distance - lastDistance) / seconds ?? 0;
        if (MathF.Abs(speed) < FastestMovement)
            recedingSpeed = float.Lerp(recedingSpeed, speed, MathF.Min(1, seconds / DopplerSmoothing));
        lastDistance = distance;
    }
}
