namespace Kestrun.Platform;

/// <summary>What a layer of an animator is playing.</summary>
/// <param name="Name">The state's name in the graph.</param>
/// <param name="Length">Seconds that one cycle takes at the state's present blend and speed.</param>
/// <param name="NormalizedTime">Cycles played; it counts on past 1.</param>
public readonly record struct AnimatorState(string Name, float Length, float NormalizedTime);
