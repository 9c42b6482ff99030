namespace Kestrun.Platform;

/// <summary>Wrings the picture to and fro about its centre, as if seen through moving water.</summary>
public sealed class TwirlEffect : ImageEffect
{
    /// <summary>Degrees that the centre turns at most.</summary>
    [Setting]
    public float Angle { get; set; } = 4;

    internal override void Apply(ref Finish finish, DrawView view) => finish.Twirl = float.DegreesToRadians(Angle);
}
