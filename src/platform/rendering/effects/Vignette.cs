namespace Kestrun.Platform;

/// <summary>Darkens the corners and splits their colours, like a cheap lens.</summary>
public sealed class Vignette : ImageEffect
{
    [Setting]
    public float Intensity { get; set; } = 0.2f;

    /// <summary>How far red and blue part at the corners, in thousandths of the picture.</summary>
    [Setting]
    public float ChromaticAberration { get; set; } = 0.8f;

    internal override void Apply(ref Finish finish, DrawView view) =>
        (finish.Vignette, finish.Aberration) = (finish.Vignette + Intensity, ChromaticAberration / 1000);
}
