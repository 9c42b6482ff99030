/*
 * Steps through a numbered light pattern while activeLight is set, and otherwise keeps the lamps
 * dark and the siren muted. Flash counts timer down and moves lightNum on; Rest leaves both alone,
 * so the pattern resumes where it stopped. A siren clip is picked at creation and again at each
 * switch-off.
 */
namespace Kestrun;

/// <summary>A police car's beacons and siren: two red flashes, two blue ones and a rest.</summary>
public sealed class PoliceLights : Component
{
    private const int PatternSteps = 12;

    public bool activeLight = true;

    /// <summary>Steps of the pattern a second.</summary>
    public float time = 20;

    public AudioSource? policeAudioSource;
    public List<AudioClip> policeAudioClips = [];
    public List<Light> RedLights = [];
    public List<Light> BlueLights = [];

    /// <summary>The share of the step that is left.</summary>
    private float timer;

    private int lightNum;

    protected override void OnCreated()
    {
        if (PickSiren())
            policeAudioSource?.Play();
    }

    protected override void OnFrame()
    {
        if (activeLight)
            Flash();
        else
            Rest();
    }

    private static void Switch(List<Light> lights, bool isOn)
    {
        foreach (var light in lights)
            light.Enabled = isOn;
    }

    private void Flash()
    {
        timer = Scalar.Approach(timer, 0, Clock.FrameTime * time);
        // lightNum runs from 1 to 12 and wraps; at 20 steps a second a round takes 0.6 seconds. A
        // frame advances the pattern by one step at most, however long it lasts.
        if (timer == 0)
            (lightNum, timer) = (lightNum % PatternSteps + 1, 1);
        Switch(RedLights, lightNum is 1 or 3);
        Switch(BlueLights, lightNum is 5 or 7);

        policeAudioSource?.Mute = false;
        policeAudioSource?.KeepPlaying();
    }

    private void Rest()
    {
        Switch(RedLights, false);
        Switch(BlueLights, false);
        // Rest runs on each frame, but a siren that is already muted ends it here, so the clip
        // changes once per switch-off.
        if (policeAudioSource is not { Mute: false })
            return;

        PickSiren();
        policeAudioSource.Mute = true;
    }

    private bool PickSiren()
    {
        if (Rng.Pick(policeAudioClips) is not { } siren)
            return false;

        policeAudioSource?.Clip = siren;
        return true;
    }
}
