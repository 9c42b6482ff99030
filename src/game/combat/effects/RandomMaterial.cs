/*
 * Picks one material from the list when the object is created and puts it on the component that
 * materialType selects; without a pick or that component, the look stays unchanged.
 */
namespace Kestrun;

/// <summary>Gives a model or a decal one of several looks.</summary>
public sealed class RandomMaterial : Component
{
    public MaterialType materialType;
    public List<Material> materials = [];

    protected override void OnCreated()
    {
        var renderer = materialType switch
        {
            MaterialType.RendererMaterial => Get<Renderer>(),
            MaterialType.ProjectorMaterial => Get<DecalProjector>(),
            _ => null,
        };
        if (Rng.Pick(materials) is { } material)
            renderer?.Material = material;
    }
}
