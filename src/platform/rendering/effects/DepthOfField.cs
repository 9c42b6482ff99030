namespace Kestrun.Platform;

/// <summary>Focuses on what is in the middle of the picture and blurs the rest.</summary>
public sealed class DepthOfField : ImageEffect
{
    /// <summary>Blurs what lies behind the focus.</summary>
    [Setting]
    public bool Focusing { get; set; } = true;

    /// <summary>While focusing, also blurs what is close to the camera.</summary>
    [Setting]
    public bool ForegroundBlur { get; set; } = true;

    /// <summary>Metres within which the foreground is blurred.</summary>
    [Setting]
    public float ForegroundRange { get; set; } = 1;

    [Setting]
    public float Intensity { get; set; } = 0.8f;

    internal override void Apply(ref Finish finish, DrawView view)
    {
        if (Focusing)
            (finish.Defocus, finish.ForegroundRange) = (Intensity, ForegroundBlur ? ForegroundRange : 0);
    }
}
