/*
 * Runs a lamp in two layers that share its Light. CheckLOD decides whether it is lit, from the
 * hour, the quality tier and the distance. OnFrame touches only a lit lamp, giving it a flicker
 * colour and a brightness worked out from the values that SetUp stored. EvalWave supplies the
 * flicker and may start a buzz with it.
 */
namespace Kestrun;

/// <summary>A night lamp that flickers and buzzes while the camera is near.</summary>
public sealed class FlickeringLight : PeriodicCheck
{
    /// <summary>A flicker multiplies the colour by this, give or take <see cref="amplitude"/>.</summary>
    public float baseIntensity;
    public float amplitude = 1;

    /// <summary>The chance of a flicker in each frame.</summary>
    public float flickeringProbability = 0.05f;
    public float soundProbability = 0.5f;
    public List<AudioClip> sounds = [];
    public float activeDistance = 30;

    private Light? lamp;
    private AudioSource? source;
    private Color originalColor;
    private float originalLight;
    private float originalVolume;

    private static RandomSource Chance => Rng.Presentation;

    /// <summary>
    /// Handles a night that crosses midnight: with nightStart 0.8 and nightEnd 0.2, both 0.9 and
    /// 0.1 are night. Without a sky it is always night.
    /// </summary>
    private static bool IsNight =>
        Surroundings.Sky is not { } sky
        || (
            sky.nightStart < sky.nightEnd
                ? sky.time >= sky.nightStart && sky.time <= sky.nightEnd
                : sky.time >= sky.nightStart || sky.time <= sky.nightEnd
        );

    protected override void OnFrame()
    {
        if (lamp is not { Enabled: true })
            return;

        // Starts from the stored colour, not the current one, so flickers don't pile up and a
        // factor of 1 restores the lamp.
        lamp.Color = originalColor * EvalWave();
        lamp.Intensity = Lamps.Intensity(originalLight);
    }

    public override void StartChecking()
    {
        lamp?.Enabled = false;
        base.StartChecking();
    }

    public override void CheckLOD()
    {
        // With no known distance the lamp keeps its last state.
        if (lamp is null || Surroundings.DistanceTo(Transform.Position) is not { } distance)
            return;

        lamp.Enabled = IsNight && QualityTiers.AllowsFlickeringLamps && distance < activeDistance;
        if (lamp.Enabled)
            lamp.Shadows = Lamps.Shadows;
    }

    protected override void SetUp()
    {
        (lamp, source) = (Get<Light>(), Get<AudioSource>());
        if (lamp is null)
            Enabled = false;
        else
            (originalColor, originalLight, originalVolume) = (lamp.Color, lamp.Intensity, source?.Volume ?? 0);
    }

    private float EvalWave()
    {
        if (Chance.Value() > flickeringProbability)
            return 1;

        if (source.Exists() && sounds.Count > 0)
            Buzz(source);
        // With baseIntensity 1.5 and amplitude 0.5 the factor lies between 1 and 2.
        return baseIntensity + amplitude * Chance.Range(-1f, 1);
    }

    private void Buzz(AudioSource buzzer)
    {
        bool audible = Chance.Value() <= soundProbability;
        // The volume belongs to the whole source, so a silent flicker also mutes a buzz that is
        // still playing.
        buzzer.Volume = audible ? originalVolume : 0;
        if (audible && !buzzer.IsPlaying)
            buzzer.PlayOneShot(Chance.Pick(sounds), originalVolume);
    }
}
