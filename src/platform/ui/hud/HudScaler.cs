namespace Kestrun.Platform;

/// <summary>Scales the canvas on its object with the screen.</summary>
public sealed class HudScaler : Component
{
    /// <summary>The screen at which a canvas unit is one pixel.</summary>
    [Setting]
    public Vector2 ReferenceSize { get; set; } = new(1024, 768);

    /// <summary>0 follows the screen's width, 1 its height; values between blend the two.</summary>
    [Setting]
    public float Match { get; set; }

    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / Vector2.Max(ReferenceSize, Vector2.One);
            return MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        }
    }
}
