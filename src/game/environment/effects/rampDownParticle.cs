namespace Kestrun;

/// <summary>Starts its emitter late and thins it out. It never resets, so it is not for pooled effects.</summary>
public sealed class rampDownParticle : Component
{
    /// <summary>Seconds before the emitter starts.</summary>
    public float delayTime;

    /// <summary>Seconds at full strength.</summary>
    public float delayPlusTime;

    /// <summary>Seconds of thinning out. What is left of them is the factor on the emission.</summary>
    public float rampDownTime = 1;

    private ParticleEmitter? emitter;
    private float origRateOverTime;
    private float origCount;

    protected override void OnCreated()
    {
        emitter = Get<ParticleEmitter>();
        if (emitter is null)
            Enabled = false;
        else
            (emitter.PlayAtStart, origRateOverTime, origCount) = (false, emitter.Rate, emitter.Burst);
    }

    // An emitter listed before this component has already begun.
    protected override void OnStart() => emitter?.Stop();

    protected override void OnFrame()
    {
        if (!emitter.Exists())
            return;

        if (delayTime + delayPlusTime > 0)
            delayTime -= Clock.FrameTime;
        if (delayTime <= 0)
            emitter.Play();
        if (delayTime + delayPlusTime > 0)
            return;

        (emitter.Rate, emitter.Burst) = (origRateOverTime * rampDownTime, origCount * rampDownTime);
        rampDownTime = MathF.Max(rampDownTime - Clock.FrameTime, 0);
    }
}
