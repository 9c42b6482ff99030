namespace Kestrun.Platform;

/// <summary>Rolls highlights off softly and gives the picture a film's contrast.</summary>
public sealed class Tonemapping : ImageEffect
{
    [Setting]
    public float Exposure { get; set; } = 1;

    internal override void Apply(ref Finish finish, DrawView view) => finish.TonemapExposure = Exposure;
}
