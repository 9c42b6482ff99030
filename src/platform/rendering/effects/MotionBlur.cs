namespace Kestrun.Platform;

/// <summary>Draws the picture out in streaks from its centre, as if the camera rushed forward. The centre stays sharp.</summary>
public sealed class MotionBlur : ImageEffect
{
    /// <summary>A streak's length in the corners, as a share of the way to the centre.</summary>
    [Setting]
    public float Length { get; set; } = 0.14f;

    internal override void Apply(ref Finish finish, DrawView view) => finish.Streak = Length;
}
