namespace Kestrun.Platform;

/// <summary>The shaders that a material can choose from. docs/rendering.md lists the values of each.</summary>
public enum Shading
{
    Lit,
    Foliage,
    Dissolve,
    Ground,
    Unlit,
    Water,
    Sky,
    Clouds,

    /// <summary>The disc of the sun or the moon.</summary>
    SkyDisc,
}
