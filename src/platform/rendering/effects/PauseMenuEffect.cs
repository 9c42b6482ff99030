namespace Kestrun.Platform;

/// <summary>Blurs, greys and dims the game behind the pause menu.</summary>
public sealed class PauseMenuEffect : ImageEffect
{
    [Setting]
    public float Intensity { get; set; } = 0.6f;

    internal override void Apply(ref Finish finish, DrawView view) => (finish.Blur, finish.Fade) = (1, Intensity);
}
