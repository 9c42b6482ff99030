namespace Kestrun.Desktop;

/// <summary>Each sampler of the shaders has a texture unit of its own, and the name of its entry here in lowerCamel.</summary>
internal enum TextureSlot
{
    MainTexture,
    Noise,
    SunShadowMap,
    SpotShadowMap,
    Seabed,
    Source,
    SceneDepth,
    Blurred,
    Glow,
    Occluded,
    Rays,
    Brightness,
}
