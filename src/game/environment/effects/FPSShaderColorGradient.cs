namespace Kestrun;

/// <summary>Multiplies a material's colour by a gradient over time.</summary>
public sealed class FPSShaderColorGradient : MaterialEffect
{
    public Gradient Color = new();

    /// <summary>The duration in seconds.</summary>
    public float TimeMultiplier = 1;

    private Color oldColor;

    public FPSShaderColorGradient() => ShaderProperty = ShaderValues.Tint;

    protected override float Duration => TimeMultiplier;

    protected override void OnStart()
    {
        base.OnStart();
        oldColor = Animated?.GetColor(ShaderProperty) ?? default;
    }

    protected override void Apply(float progress) => Animated?.Set(ShaderProperty, Color.At(progress) * oldColor);
}
