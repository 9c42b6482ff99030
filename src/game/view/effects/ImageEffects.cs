namespace Kestrun;

/// <summary>Which image effects the options and the quality level allow.</summary>
public static class ImageEffects
{
    private const int LowestQuality = 2;
    private const int LowestQualityForCostly = 4;

    public static bool AreAllowed => GameStatus.enableEffects && Quality.Level >= LowestQuality;

    public static bool AreCostlyAllowed => GameStatus.enableEffects && Quality.Level >= LowestQualityForCostly;
}
