/*
 * Toggles a hazard between burning and resting, with one flag, on, driving everything at each
 * switch. OnFrame does nothing until timer has passed, then flips the flag and hands it to the
 * collider, obstacle, light, sound, particles and navmesh message together. OnStart gathers those
 * parts and the light's full strength, which SwitchLight scales through Lamps.
 */
namespace Kestrun;

/// <summary>A jet of fire or steam that burns for a random time and then rests for as long.</summary>
public sealed class FlickeringParticleSystem : Component
{
    private const float PitchSpread = 0.05f;

    public float minInterval = 0.8f;
    public float maxInterval = 3;
    public Light? particleLight;
    public AudioSource? source;
    public List<AudioClip> sounds = [];

    private readonly EmitterGroup flames = new();
    private Collider? danger;
    private NavigationObstacle? obstacle;
    private float originalLight;
    private float interval;
    /// <summary>
    /// Lies before any clock time from 0 up, so the first frame switches the jet on without
    /// waiting.
    /// </summary>
    private float timer = -1;
    private bool on;

    protected override void OnCreated()
    {
        source ??= Get<AudioSource>();
        // Leaves starting the loop to SwitchSound, so that it is heard with the flames.
        source?.PlayAtStart = false;
        source?.Loop = true;
    }

    protected override void OnEnabled()
    {
        particleLight?.Enabled = false;
        particleLight?.Shadows = ShadowMode.None;
    }

    protected override void OnStart()
    {
        flames.Collect(Object);
        (danger, obstacle) = (GetBelow<Collider>(), GetBelow<NavigationObstacle>());
        originalLight = particleLight?.Intensity ?? 0;
    }

    protected override void OnFrame()
    {
        if (Clock.Time <= timer)
            return;

        on = !on;
        danger.IfExists()?.Enabled = on;
        obstacle.IfExists()?.Enabled = on;
        SwitchLight();
        SwitchSound();
        flames.IsEmitting = on;
        Object.Send(nameof(NavmeshTileBridge.SetState), on);
        // Drawn only when the jet lights; the rest reuses it. A draw of 2 gives two seconds of
        // fire, then two of rest.
        if (on)
            interval = Rng.Range(minInterval, maxInterval);
        timer = Clock.Time + interval;
    }

    private void SwitchLight()
    {
        if (!particleLight.Exists())
            return;

        // Lamps.MayShine is read only at a switch, so a change in it shows at the next one.
        particleLight.Enabled = on && Lamps.MayShine;
        if (on)
            particleLight.Intensity = Lamps.Intensity(originalLight);
        if (particleLight.Enabled)
            particleLight.Shadows = Lamps.Shadows;
    }

    private void SwitchSound()
    {
        if (!on)
            source?.Stop();
        else if (source.Exists() && sounds.Count > 0)
        {
            source.Pitch = Rng.Presentation.Range(1 - PitchSpread, 1 + PitchSpread);
            source.PlayAnyMidway(sounds);
        }
    }
}
