namespace Kestrun.Platform;

/// <summary>How a 3-D sound fades beyond its source's minimum distance.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance, and faded out over the last stretch before the maximum distance.</summary>
    Natural,

    /// <summary>Evenly down to silence at the maximum distance.</summary>
    Linear,

    /// <summary>By the source's curve over the distance as a share of the maximum distance; without a curve, a steep fade that ends there.</summary>
    Custom,
}
