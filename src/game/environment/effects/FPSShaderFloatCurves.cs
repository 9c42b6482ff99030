namespace Kestrun;

/// <summary>Drives a number of a material along a curve over time.</summary>
public sealed class FPSShaderFloatCurves : MaterialEffect
{
    public Curve FloatPropertyCurve = Easing;

    /// <summary>The duration in seconds.</summary>
    public float GraphTimeMultiplier = 1;
    public float GraphScaleMultiplier = 1;

    public FPSShaderFloatCurves() => ShaderProperty = "_BumpAmt";

    protected override float Duration => GraphTimeMultiplier;

    protected override void Apply(float progress) =>
        Animated?.Set(ShaderProperty, FloatPropertyCurve.At(progress) * GraphScaleMultiplier);
}
