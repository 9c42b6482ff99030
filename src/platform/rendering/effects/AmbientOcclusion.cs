namespace Kestrun.Platform;

/// <summary>Darkens corners and the ground where things stand on it.</summary>
public sealed class AmbientOcclusion : ImageEffect
{
    [Setting]
    public float Intensity { get; set; } = 0.7f;

    /// <summary>Metres within which surfaces shade one another.</summary>
    [Setting]
    public float Radius { get; set; } = 0.7f;

    internal override void Apply(ref Finish finish, DrawView view) =>
        (finish.Occlusion, finish.OcclusionRadius) = (Intensity, Radius);
}
