namespace Kestrun.Platform;

/// <summary>What one quality level spends.</summary>
/// <param name="RenderScale">The scene's resolution as a share of the window's. The HUD is always drawn in full.</param>
/// <param name="Samples">Samples for each pixel; 1 is no anti-aliasing.</param>
/// <param name="ShadowSize">Pixels along the sun's shadow map; 0 is no shadows.</param>
/// <param name="ShadowRange">Metres from the centre of the sun's shadow map to its edge.</param>
/// <param name="SoftShadows">Shadow edges are filtered over several pixels of the map.</param>
/// <param name="Lamps">Point and spot lights that shine at once.</param>
/// <param name="DetailRange">Multiplies the distances at which far models take over and things vanish.</param>
/// <param name="GroundTolerance">Metres that the drawn terrain may be off, for each metre of distance.</param>
public sealed record QualityLevel(
    string Name,
    float RenderScale,
    int Samples,
    int ShadowSize,
    float ShadowRange,
    bool SoftShadows,
    int Lamps,
    float DetailRange,
    float GroundTolerance
);
