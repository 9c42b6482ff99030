namespace Kestrun;

/// <summary>The level's wind, and the colour of light through leaves.</summary>
public sealed class SetupFoliageShaders : Component
{
    public Color vertexLitTranslucencyColor = new(0.73f, 0.85f, 0.4f);

    /// <summary>The gust at its strongest, and the flutter in w.</summary>
    public Vector4 wind = new(0.3f, 0, 0.3f, 0.5f);

    /// <summary>Radians a second of real time, so leaves stir behind the pause menu too.</summary>
    public float grassWindFrequency = 1.5f;

    [Transient]
    public Color grassWindRGBA;

    protected override void OnStart() => ShaderGlobals.Set(ShaderValues.Translucency, vertexLitTranslucencyColor);

    protected override void OnFrame()
    {
        float gust = MathF.Sin(Clock.RealTime * grassWindFrequency);
        grassWindRGBA = new(wind.X * gust, wind.Y * gust, wind.Z * gust, wind.W);
        ShaderGlobals.Set(ShaderValues.Wind, grassWindRGBA);
    }
}
