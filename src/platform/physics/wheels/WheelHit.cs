namespace Kestrun.Platform;

/// <summary>Where a wheel touches the ground. Sideways slip stays below 0.5 in ordinary cornering and passes 0.6 in a slide.</summary>
public readonly record struct WheelHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float ForwardSlip,
    float SidewaysSlip
);
