namespace Kestrun;

/// <summary>A designer's note of the scale that an effect's particles were made for. It has no effect in play.</summary>
public sealed class FPSParticleSystemScaler : Component
{
    public float particlesScale = 1;
}
