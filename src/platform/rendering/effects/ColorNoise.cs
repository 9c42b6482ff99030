/*
 * Sets the finish's grain outright, so the last one applied to a camera wins.
 */
namespace Kestrun.Platform;

/// <summary>Film grain.</summary>
public sealed class ColorNoise : ImageEffect
{
    [Setting]
    public float Intensity { get; set; } = 0.06f;

    internal override void Apply(ref Finish finish, DrawView view) => finish.Grain = Intensity;
}
