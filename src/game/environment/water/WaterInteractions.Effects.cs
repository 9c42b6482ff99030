namespace Kestrun;

// Wake, ripples, splashes and the sound of wading.
public sealed partial class WaterInteractions
{
    private const float SlowestWake = 0.2f;
    private const float ShortestFall = 0.1f;
    private const float WadingVolume = 0.65f;
    private const float EffectLife = 2;
    private static readonly Vector3 AboveSurface = new(0, 0.01f, 0);

    /// <summary>Holds the wake's emitters and the wading sound.</summary>
    public SceneObject? movementContainer;

    /// <summary>Holds the ripples of a body that stands still.</summary>
    public SceneObject? standingContainer;

    /// <summary>The splash.</summary>
    public Template? jumpParticle;

    /// <summary>The depth that a falling character needs for a splash.</summary>
    public float jumpImpactDepth = 0.4f;
    public AudioClip? waterImpactSound;
    public AudioClip? waterJumpingSound;

    /// <summary>The wading sound's gain in volume each second. It fades out twice as fast.</summary>
    public float fadeSpeed = 0.6f;

    private readonly EmitterGroup wake = new();
    private readonly EmitterGroup ripples = new();
    private AudioSource? wadingSource;
    private bool emittedHit;

    public void ChangeMovementState(bool b) => wake.IsEmitting = b;

    public void ChangeStandingState(bool b) => ripples.IsEmitting = b;

    /// <summary>Makes a splash, with the sound of an impact or else of a jump.</summary>
    public void EmitJumpParticles(bool b, Vector3 hitBelow)
    {
        if (jumpParticle is null)
            return;

        var splash = Spawner.Spawn(jumpParticle, hitBelow + AboveSurface, Quaternion.Identity);
        if (splash.Get<AudioSource>() is { } source)
            source.PlayOneShot(b ? waterImpactSound : waterJumpingSound, b ? source.Volume / 2 : source.Volume);

        foreach (var child in splash.Transform.Children)
            if (child.Get<ParticleEmitter>() is { } emitter)
            {
                emitter.Stop();
                emitter.Clear();
                emitter.Play();
            }

        RemoveWhenFaded(splash);
    }

    private void FindEffects()
    {
        wake.Collect(movementContainer);
        ripples.Collect(standingContainer);
        wadingSource = movementContainer?.Get<AudioSource>();
        wadingSource?.Volume = 0;
    }

    private void StirSurface(Vector3 point)
    {
        if (!grounded)
        {
            if (!emittedHit && jumpTimer > ShortestFall && (capsule is null || waterDepth > jumpImpactDepth))
                Splash(point);
        }
        else if (jumped)
            StopEmitters();
        else
        {
            bool moves = speed > SlowestWake;
            (moves ? movementContainer : standingContainer).IfExists()?.Transform.Position = point + AboveSurface;
            ChangeMovementState(moves);
            ChangeStandingState(!moves);
        }
    }

    // One fall makes one splash, whether the trigger or the ray meets the water first.
    private void Splash(Vector3 point)
    {
        (jumped, emittedHit) = (false, true);
        EmitJumpParticles(true, point);
        StopEmitters();
    }

    private void StopEmitters()
    {
        ChangeMovementState(false);
        ChangeStandingState(false);
    }

    private void FadeWadingSound()
    {
        if (!wadingSource.Exists())
            return;

        float step = Clock.FrameTime * fadeSpeed;
        if (ShowsEffects && wake.IsEmitting)
        {
            if (!wadingSource.IsPlaying)
                wadingSource.Play();
            wadingSource.Volume = MathF.Min(wadingSource.Volume + step, WadingVolume);
        }
        else if (wadingSource.IsPlaying)
        {
            wadingSource.Volume -= 2 * step;
            if (wadingSource.Volume == 0)
                wadingSource.Pause();
        }
    }

    private void RemoveWhenFaded(SceneObject? effect)
    {
        // A pooled splash keeps its remover, which counts anew at each hand-out.
        if (effect.Exists() && !IsTearingDown)
            effect.GetOrAdd<TimedObjectDestructor>().timeOut = EffectLife;
    }
}
