namespace Kestrun;

/// <summary>Gives its renderer one of two materials by the quality level.</summary>
public sealed class QualityMaterialSwitcher : PeriodicCheck
{
    public Material? lQMaterial;
    public Material? hQMaterial;

    /// <summary>The lowest level that gets <see cref="hQMaterial"/>.</summary>
    public int qualityIndex = 3;

    private int currQuality = -1;

    public QualityMaterialSwitcher() => updateInterval = 5;

    public override void CheckLOD()
    {
        if (currQuality == Quality.Level)
            return;

        currQuality = Quality.Level;
        Get<Renderer>()?.Material = currQuality < qualityIndex ? lQMaterial : hQMaterial;
    }
}
