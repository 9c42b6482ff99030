namespace Kestrun.Platform;

/// <summary>A clip with its share of a state.</summary>
internal readonly record struct WeightedClip(ClipMotion Motion, float Weight);
