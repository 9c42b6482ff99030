namespace Kestrun.Platform;

/// <summary>Rays of light from the sun, broken by whatever stands before it.</summary>
public sealed class SunShafts : ImageEffect
{
    /// <summary>Where the sun stands. When not set, the rays come from the level's sun light.</summary>
    [Setting]
    public Transform? Sun { get; set; }

    [Setting]
    public Color SunColor { get; set; } = new(1, 0.9f, 0.75f, 1);

    /// <summary>Only sky brighter than this gives rays.</summary>
    [Setting]
    public Color Threshold { get; set; } = new(0.35f, 0.35f, 0.35f, 1);

    [Setting]
    public float Intensity { get; set; } = 1;

    internal override void Apply(ref Finish finish, DrawView view)
    {
        Vector3 toSun = Sun.Exists() ? (Sun.Position - view.Eye).Normalized : view.Air.ToSun;
        Vector4 clip = Vector4.Transform(new Vector4(toSun, 0), view.WorldToClip);
        if (clip.W <= 0)
            return;

        // The rays fade as the camera turns away, so that they never switch off at the picture's edge.
        finish.ShaftColor = new Vector3(SunColor.R, SunColor.G, SunColor.B) * (Intensity * clip.W * clip.W);
        finish.ShaftThreshold = new(Threshold.R, Threshold.G, Threshold.B);
        finish.ShaftOrigin = new Vector2(clip.X, clip.Y) / (2 * clip.W) + new Vector2(0.5f);
    }
}
