namespace Kestrun;

/// <summary>A car's dust, smoke and flames.</summary>
public sealed class CarParticles
{
    /// <summary>Copied under each wheel; its emitter shows dust or tyre smoke.</summary>
    public Template? brakeParticlePerfab;

    /// <summary>The exhaust flames of the boost.</summary>
    public ParticleEmitter? shiftParticle1;

    public ParticleEmitter? shiftParticle2;
}
