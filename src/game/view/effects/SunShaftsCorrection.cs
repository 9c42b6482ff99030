namespace Kestrun;

/// <summary>Shows sun shafts while the sun is up, in its colour, and the stronger the dimmer the day is.</summary>
public sealed class SunShaftsCorrection : Component
{
    private const string SunPath = "/MobileSkySystem/SunDirectLight/SunBillboard";
    private const float DimmestSun = 0.01f;

    public float intensity = 1.5f;
    public float baseIntensity = 0.65f;
    public float maxIntensity = 2;

    /// <summary>The share of the sun's colour above which the sky casts shafts.</summary>
    public float sunThreshold = 0.35f;

    private SunShafts? sunShafts;

    protected override void OnStart()
    {
        sunShafts = Get<SunShafts>();
        if (sunShafts is null || !LevelStatus.skySystem.Exists())
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (sunShafts is null || LevelStatus.skySystem.IfExists() is not { } sky)
            return;

        if (!sunShafts.Sun.Exists())
            sunShafts.Sun = Find.AtPath(SunPath)?.Transform;
        var isSunUp = sky.sunBillboard?.Transform.Position.Y > sky.clearSkyMesh?.Transform.Position.Y;
        sunShafts.Enabled = ImageEffects.AreCostlyAllowed && isSunUp;
        if (!sunShafts.Enabled)
            return;

        var sunlight = sky.currentLightColor;
        var dimness = (1 - Atmosphere.Current.Ambient.Brightness) / MathF.Max(DimmestSun, sunlight.Brightness);
        sunShafts.SunColor = sunlight;
        sunShafts.Threshold = sunlight * sunThreshold;
        sunShafts.Intensity = MathF.Min(maxIntensity, baseIntensity + intensity * dimness);
    }
}
