namespace Kestrun;

/// <summary>A tree with a random turn, size and variant, materials by quality, and a far model.</summary>
public sealed class RandomTree2 : PeriodicCheck
{
    /// <summary>With equal scales the tree keeps the turn and size that it was placed with.</summary>
    public float minScale = 1;
    public float maxScale = 2;
    public List<TreeMaterials> treeMaterials = [];
    public bool setShaderDir;
    public bool checkDistance;

    /// <summary>The reach of the full tree and its collider.</summary>
    public float lodDistance = 50;

    /// <summary>The reach of the far model.</summary>
    public float activeDistance = 100;
    public Transform? templateRootTransform;
    public Renderer? treeRenderer;
    public Renderer? lodRenderer;
    public Collider? treeCollider;

    private TreeMaterials? variant;
    private int currQuality = -1;

    private Transform Tree => templateRootTransform ?? Transform;

    public override void StartChecking()
    {
        if (!checkDistance)
            return;

        ShowFrom(float.PositiveInfinity);
        base.StartChecking();
    }

    public override void CheckLOD()
    {
        if (variant is not null && currQuality != Quality.Level)
            Dress();
        if (Surroundings.DistanceTo(Tree.Position) is { } distance)
            ShowFrom(distance);
    }

    public Material? SelectMaterial() =>
        QualityTiers.Foliage(variant?.hQMaterial, variant?.mQMaterial, variant?.lQMaterial, variant?.lodMaterial);

    protected override void SetUp()
    {
        if (minScale != maxScale)
            Foliage.Vary(Tree, minScale, maxScale);

        variant = Rng.Pick(treeMaterials);
        if (variant is not null)
            lodRenderer?.Material = variant.lodMaterial;
        Dress();
    }

    private void Dress()
    {
        currQuality = Quality.Level;
        if (variant is not null)
            treeRenderer?.Material = SelectMaterial();
        if (setShaderDir)
            Foliage.SetFacing(treeRenderer, Transform);
    }

    private void ShowFrom(float distance)
    {
        bool inSight = distance < activeDistance;
        bool near = distance <= lodDistance;
        bool full = lodRenderer.Exists() ? near && QualityTiers.AllowsFullTrees : inSight;
        treeRenderer.IfExists()?.Enabled = full;
        lodRenderer.IfExists()?.Enabled = inSight && !full;
        treeCollider.IfExists()?.Enabled = near;
    }
}
