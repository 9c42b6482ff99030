namespace Kestrun.Platform;

/// <summary>Blurs the whole picture.</summary>
public sealed class BlurEffect : ImageEffect
{
    /// <summary>0 is sharp and 1 is wholly blurred.</summary>
    [Setting]
    public float Intensity { get; set; } = 0.6f;

    internal override void Apply(ref Finish finish, DrawView view) => finish.Blur = MathF.Max(finish.Blur, Intensity);
}
