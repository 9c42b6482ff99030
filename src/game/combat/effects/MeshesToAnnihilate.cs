namespace Kestrun;

/// <summary>One renderer of a dissolving model.</summary>
public sealed class MeshesToAnnihilate
{
    public Renderer? renderer;

    /// <summary>Its own materials, kept from its first dissolve on.</summary>
    [Transient]
    public List<Material> origMat = [];
}
