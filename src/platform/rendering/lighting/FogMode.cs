namespace Kestrun.Platform;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    None,
    Linear,
    Exponential,
    ExponentialSquared,
}
