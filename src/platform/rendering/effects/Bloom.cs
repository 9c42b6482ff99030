namespace Kestrun.Platform;

/// <summary>Lets bright things bleed light around themselves.</summary>
public sealed class Bloom : ImageEffect
{
    [Setting]
    public float Intensity { get; set; } = 0.6f;

    /// <summary>The brightness above which things glow; 1 is white.</summary>
    [Setting]
    public float Threshold { get; set; } = 0.85f;

    internal override void Apply(ref Finish finish, DrawView view) =>
        (finish.Bloom, finish.BloomThreshold) = (Intensity, Threshold);
}
