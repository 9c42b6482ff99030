namespace Kestrun;

/// <summary>The game manager's quality thresholds, held against the quality level. Without a manager every tier is met.</summary>
internal static class QualityTiers
{
    private static GameStatus? Manager => GameStatus.instance.IfExists();

    public static bool AllowsManagedLamps =>
        GameStatus.enableLights && Quality.Level >= (Manager?.minWaterQualityLevel ?? 0);

    public static bool AllowsFlickeringLamps =>
        GameStatus.enableLights && Quality.Level >= (Manager?.minLightsQualityLevel ?? 0);

    public static bool AllowsLampShadows =>
        GameStatus.moreShadows && Quality.Level > (Manager?.minLightsQualityLevel ?? 0);

    public static bool AllowsFullTrees => StepsBelowBestFoliage <= 2;

    private static int StepsBelowBestFoliage => (Manager?.minTreesQualityLevel ?? 0) - Quality.Level;

    /// <summary>The best of the given materials that the quality level allows.</summary>
    public static Material? Foliage(Material? high, Material? medium, Material? low, Material? far) =>
        StepsBelowBestFoliage switch
        {
            <= 0 => high ?? medium ?? low ?? far,
            1 => medium ?? low ?? far,
            2 => low ?? far,
            _ => far,
        };
}
