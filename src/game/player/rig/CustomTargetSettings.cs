namespace Kestrun;

/// <summary>A weapon aim's own target, and when it can be aimed at.</summary>
public sealed class CustomTargetSettings
{
    public Transform? customTarget;

    /// <summary>Degrees from the forward direction of <see cref="angleFrom"/>.</summary>
    public float maxAimAngle = 30;
    public Transform? angleFrom;

    /// <summary>Metres from <see cref="distanceFrom"/>.</summary>
    public float minAimDistance = 1;
    public Transform? distanceFrom;
}
