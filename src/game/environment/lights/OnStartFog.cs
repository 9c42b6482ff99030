/*
 * Plays one timed sequence, Fog, whose steps write the wanted density to desuredFogDensity through
 * DownFog. OnFrame copies that value to the atmosphere until used is set; from then on this
 * component leaves the fog alone. With the default times the sequence takes 16.5 + 0.5 + 6 + 60 =
 * 83 seconds.
 */
namespace Kestrun;

/// <summary>One bank of fog that rolls in after the level starts and slowly lifts.</summary>
public sealed class OnStartFog : Component
{
    private const float SurgeTime = 0.5f;
    private const float HoldShare = 0.1f;

    public float fromStartDelay = 16.5f;
    public float fogDensity = 0.12f;

    /// <summary>Seconds that it takes to lift.</summary>
    public float fogTime = 60;

    private float originalFogDensity;
    private float desuredFogDensity;
    private bool used;

    protected override void OnStart()
    {
        var air = Atmosphere.Current;
        if (air.Fog == FogMode.None)
            air.Fog = FogMode.ExponentialSquared;
        originalFogDensity = air.FogDensity;
        Run(Fog());
    }

    protected override void OnFrame()
    {
        if (!used)
            Apply();
    }

    public Routine Fog()
    {
        yield return Wait.Seconds(fromStartDelay);
        yield return Run(DownFog(originalFogDensity, fogDensity, SurgeTime));
        yield return Wait.Seconds(fogTime * HoldShare);
        yield return Run(DownFog(fogDensity, originalFogDensity, fogTime));
        // Writes the final density before used stops OnFrame from doing so.
        Apply();
        used = true;
    }

    public Routine DownFog(float startFog, float endFog, float time)
    {
        for (float passed = 0; passed < time; passed += Clock.FrameTime)
        {
            desuredFogDensity = Scalar.Mix(startFog, endFog, passed / time);
            yield return Wait.Frame;
        }

        // The loop stops short of the exact end, so it is set here. A time of 0 skips the loop,
        // and with it the division.
        desuredFogDensity = endFog;
    }

    /// <summary>
    /// Under water the water's density wins, while the sequence runs on unseen.
    /// </summary>
    private void Apply() =>
        Atmosphere.Current.FogDensity = Surroundings.Water is { belowWater: true } water
            ? water.uDensity
            : desuredFogDensity;
}
