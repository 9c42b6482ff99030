namespace Kestrun;

/// <summary>Drives its light's intensity along a curve over time.</summary>
public sealed class FPSLightCurves : TimedEffect
{
    public Curve LightCurve = Easing;

    /// <summary>The duration in seconds.</summary>
    public float GraphTimeMultiplier = 1;
    public float GraphIntensityMultiplier = 1;

    private Light? lightSource;

    protected override float Duration => GraphTimeMultiplier;

    protected override void OnCreated()
    {
        lightSource = Get<Light>();
        lightSource?.Intensity = LightCurve.At(0);
    }

    protected override void Apply(float progress) =>
        lightSource?.Intensity = LightCurve.At(progress) * GraphIntensityMultiplier;
}
