namespace Kestrun.Platform;

/// <summary>Throws out particles in a cone about its forward axis. A pair of numbers is a range to draw from.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private float played;
    private float owed;
    private bool burstDue;

    /// <summary>Plays each time it is enabled.</summary>
    [Setting]
    public bool PlayAtStart { get; set; } = true;

    [Setting]
    public bool Loop { get; set; }

    /// <summary>Seconds of one round of emission.</summary>
    [Setting]
    public float Duration { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    [Setting]
    public float Rate { get; set; }

    /// <summary>Particles at the beginning of each round.</summary>
    [Setting]
    public float Burst { get; set; }

    [Setting]
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds.</summary>
    [Setting]
    public Vector2 Life { get; set; } = Vector2.One;

    [Setting]
    public Vector2 Speed { get; set; } = Vector2.One;

    /// <summary>Metres across at birth.</summary>
    [Setting]
    public Vector2 Size { get; set; } = new(0.2f);

    /// <summary>The size at death as a multiple of that at birth.</summary>
    [Setting]
    public float Growth { get; set; } = 1;

    /// <summary>Degrees from the forward axis: 180 is every way.</summary>
    [Setting]
    public float Spread { get; set; } = 20;

    /// <summary>Particles are born within this many metres of the emitter.</summary>
    [Setting]
    public float Radius { get; set; }

    /// <summary>Downward acceleration in m/s²; smoke has a negative one.</summary>
    [Setting]
    public float Gravity { get; set; }

    /// <summary>The share of speed lost in a second, as a rate of decay.</summary>
    [Setting]
    public float Drag { get; set; }

    /// <summary>Degrees a second at most, either way.</summary>
    [Setting]
    public float Spin { get; set; }

    /// <summary>Given to particles at birth.</summary>
    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour more and more until death. The default fades out.</summary>
    [Setting]
    public Color EndTint { get; set; } = new(1, 1, 1, 0);

    /// <summary>The share of its life over which a particle appears.</summary>
    [Setting]
    public float FadeIn { get; set; }

    [Setting]
    public ParticleFacing Facing { get; set; }

    /// <summary>With <see cref="ParticleFacing.Motion"/>, the seconds of travel that a streak spans.</summary>
    [Setting]
    public float Stretch { get; set; } = 0.04f;

    /// <summary>Live particles move with the emitter, like a muzzle flash.</summary>
    [Setting]
    public bool Attached { get; set; }

    /// <summary>Holds back new particles without stopping the round.</summary>
    [Setting]
    public bool EmissionOn { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Starts a round, unless one is under way.</summary>
    public void Play(bool withChildren = false)
    {
        if (withChildren)
            ForFamily(emitter => emitter.Play());
        else if (!IsPlaying)
            (IsPlaying, burstDue, played, owed) = (true, true, 0, 1);
    }

    /// <summary>Stops emitting; live particles run their course.</summary>
    public void Stop(bool withChildren = false)
    {
        if (withChildren)
            ForFamily(emitter => emitter.Stop());
        IsPlaying = false;
    }

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = false)
    {
        if (withChildren)
            ForFamily(emitter => emitter.Clear());
        ParticleCount = 0;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        World.Get<RenderScene>().Emitters.Add(this);
        if (PlayAtStart)
            Play();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        World.Get<RenderScene>().Emitters.Remove(this);
        Stop();
        Clear();
    }

    private void ForFamily(Action<ParticleEmitter> act)
    {
        foreach (ParticleEmitter emitter in GetAllBelow<ParticleEmitter>())
            act(emitter);
    }
}
