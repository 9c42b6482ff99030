namespace Kestrun.Platform;

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its motion, like a spark.</summary>
    Motion,

    /// <summary>Lying level, like a ripple.</summary>
    Up,
}
