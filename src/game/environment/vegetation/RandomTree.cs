/*
 * Gives the tree its random looks in SetUp and, if checkDistance is set, switches its renderer and
 * collider together in CheckLOD by how far away it is.
 */
namespace Kestrun;

/// <summary>A tree with a random turn, size and material, which may be culled by distance.</summary>
public sealed class RandomTree : PeriodicCheck
{
    public float minScale = 1;
    public float maxScale = 2;
    public List<Material> materials = [];
    public bool setShaderDir;
    public bool checkDistance;
    public float activeDistance = 100;
    public Transform? treeTransform;
    public Renderer? treeRenderer;
    public Collider? treeCollider;

    private Transform Tree => treeTransform ?? Transform;

    public override void StartChecking()
    {
        if (!checkDistance)
            return;

        // The tree stays hidden until a CheckLOD finds it near.
        Show(false);
        base.StartChecking();
    }

    public override void CheckLOD()
    {
        // Without a distance the tree stays as it last was. One at exactly activeDistance counts
        // as far.
        if (Surroundings.DistanceTo(Tree.Position) is { } distance)
            Show(distance < activeDistance);
    }

    protected override void SetUp()
    {
        Foliage.Vary(Tree, minScale, maxScale);
        // If nothing is picked, the renderer keeps its own material.
        if (Rng.Pick(materials) is { } material)
            treeRenderer?.Material = material;
        if (setShaderDir)
            Foliage.SetFacing(treeRenderer, Transform);
    }

    private void Show(bool near)
    {
        treeRenderer.IfExists()?.Enabled = near;
        treeCollider.IfExists()?.Enabled = near;
    }
}
