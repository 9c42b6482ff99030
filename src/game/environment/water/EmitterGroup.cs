namespace Kestrun;

/// <summary>The particle emitters under one object, started and stopped together.</summary>
internal sealed class EmitterGroup
{
    private List<ParticleEmitter> emitters = [];

    public bool IsEmitting
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var emitter in emitters)
                if (value)
                    emitter.Play();
                else
                    emitter.Stop();
        }
    }

    /// <summary>Takes over the emitters, which then wait to be started.</summary>
    public void Collect(SceneObject? container)
    {
        emitters = container?.GetAllBelow<ParticleEmitter>() ?? [];
        foreach (var emitter in emitters)
        {
            emitter.PlayAtStart = false;
            emitter.Stop();
        }
    }
}
