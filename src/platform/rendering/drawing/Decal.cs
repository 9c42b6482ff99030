namespace Kestrun.Platform;

/// <summary>A picture projected through a box that spans -1..1 on each axis.</summary>
public readonly record struct Decal(
    Material Material,
    Matrix4x4 WorldToBox,
    Vector3 Forward,
    Bounds Bounds,
    LayerMask IgnoredLayers
);
