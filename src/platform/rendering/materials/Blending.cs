namespace Kestrun.Platform;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}
