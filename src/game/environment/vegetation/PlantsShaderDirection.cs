namespace Kestrun;

/// <summary>A plant that leans its own way in the wind and may take its material by quality.</summary>
public sealed class PlantsShaderDirection : PeriodicCheck
{
    public Material? hQMaterial;
    public Material? mQMaterial;
    public Material? lQMaterial;
    public Material? lodMaterial;
    public bool checkMaterial;

    /// <summary>Gives the facing. Without it none is set.</summary>
    public Transform? plantTransform;
    public Renderer? plantRenderer;

    private int currQuality = -1;

    public PlantsShaderDirection() => updateInterval = 5;

    public override void StartChecking()
    {
        if (checkMaterial)
            base.StartChecking();
    }

    public override void CheckLOD()
    {
        if (currQuality != Quality.Level)
            Dress();
    }

    public Material? SelectMaterial() => QualityTiers.Foliage(hQMaterial, mQMaterial, lQMaterial, lodMaterial);

    protected override void SetUp() => Dress();

    private void Dress()
    {
        currQuality = Quality.Level;
        if (checkMaterial)
            plantRenderer?.Material = SelectMaterial();
        if (plantTransform.Exists())
            Foliage.SetFacing(plantRenderer, plantTransform);
    }
}
