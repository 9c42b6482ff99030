/*
 * Selects whether RandomMaterial changes a Renderer or a DecalProjector.
 */
namespace Kestrun;

public enum MaterialType
{
    RendererMaterial = 0,
    ProjectorMaterial = 1,
}
