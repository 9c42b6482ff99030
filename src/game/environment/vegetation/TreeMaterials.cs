namespace Kestrun;

/// <summary>One variant of a tree: its materials for high, medium and low quality, and for its far model.</summary>
public sealed class TreeMaterials
{
    public Material? hQMaterial;
    public Material? mQMaterial;
    public Material? lQMaterial;
    public Material? lodMaterial;
}
