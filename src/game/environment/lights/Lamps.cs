namespace Kestrun;

/// <summary>The rules that the level's lamps and fires share.</summary>
internal static class Lamps
{
    public static bool MayShine => Surroundings.Sky?.moreLights ?? QualityTiers.AllowsManagedLamps;

    public static ShadowMode Shadows => Surroundings.Sky?.moreShadows ?? ShadowMode.None;

    /// <summary>A lamp brightens as the day darkens.</summary>
    public static float Intensity(float inDarkness) =>
        (Surroundings.Sky?.baseFlashlight ?? MobileSkySystem.DefaultBaseFlashlight)
        + inDarkness * (1 - Atmosphere.Current.Ambient.Brightness);
}
