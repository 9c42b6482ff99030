namespace Kestrun;

/// <summary>Holds the level's water level, and switches fog, sound and image effects as the camera passes through it.</summary>
public sealed class UnderwaterEffects : Component
{
    /// <summary>The world height of the main water surface.</summary>
    public float waterLevel;

    /// <summary>The cameras' image effects that run under water, by type name.</summary>
    public List<string> underwaterEffects = [nameof(BlurEffect), nameof(TwirlEffect)];
    public Renderer? underwaterSurface;
    public AudioClip? uAudio;
    public Color uColor = Color.White;
    public float uDensity = 0.05f;

    /// <summary>The cameras' image effects that run only above water.</summary>
    public List<string> disableEffects = [];
    public Renderer? waterSurface;
    public AudioClip? aAudio;
    public SceneObject? aAudioObject;

    /// <summary>The thickness of the water colliders, which a measurement from below adds.</summary>
    public float colliderHeight = 0.02f;

    /// <summary>True at first, so that the first frame above water sets everything up.</summary>
    [Transient]
    public bool belowWater = true;

    private bool check;
    private (FogMode Mode, float Density, Color Color) sceneFog;
    private Transform? view;
    private AudioSource? viewSource;
    private List<Camera> cameras = [];

    /// <summary>The level to store in a save. A flood does not outlast its scene, so its height must not either.</summary>
    public float LastingLevel => Find.All<WaterLevel>().Find(flood => flood.triggered)?.currWaterLevel ?? waterLevel;

    protected override void OnStart()
    {
        Watch(Surroundings.View);
        var air = Atmosphere.Current;
        sceneFog = (air.Fog, air.FogDensity, air.FogColor);
    }

    protected override void OnFrame()
    {
        if (!view.Exists())
            return;

        float height = view.Position.Y;
        if (height > waterLevel && (belowWater || check))
            Present(submerged: false);
        else if (height < waterLevel && (!belowWater || check))
            Present(submerged: true);
    }

    public void SetWaterLevel(float newLevel) => (waterLevel, check) = (newLevel, true);

    public void SwitchCamera(Transform? camera)
    {
        viewSource.IfExists()?.Stop();
        Watch(camera);
        check = true;
    }

    private void Watch(Transform? camera)
    {
        view = camera;
        viewSource = camera?.Get<AudioSource>();
        cameras = camera?.GetAllBelow<Camera>(includeInactive: true) ?? [];
    }

    private void Present(bool submerged)
    {
        (belowWater, check) = (submerged, false);
        PlayLoop(submerged ? uAudio : aAudio);
        aAudioObject.IfExists()?.IsActive = !submerged;
        SetFog();
        Surroundings.Sky?.soundsScript.IfExists()?.SetInHouseEffect();
        SwitchEffects(underwaterEffects, submerged && GameStatus.enableEffects);
        SwitchEffects(disableEffects, !submerged && GameStatus.enableEffects);
        if (waterSurface.Exists() && underwaterSurface.Exists())
            (waterSurface.Enabled, underwaterSurface.Enabled) = (!submerged, submerged);
    }

    private void PlayLoop(AudioClip? loop)
    {
        if (!viewSource.Exists())
            return;

        if (loop is null)
            viewSource.Stop();
        else
        {
            (viewSource.Clip, viewSource.Loop) = (loop, true);
            viewSource.Play();
        }
    }

    private void SetFog()
    {
        var (air, sky) = (Atmosphere.Current, Surroundings.Sky);
        (air.Fog, air.FogDensity, air.FogColor) = belowWater
            ? (FogMode.ExponentialSquared, uDensity, (sky?.currentAmbientLight ?? Color.White) * uColor)
            : (sceneFog.Mode, sceneFog.Density, sky?.currentFogColor ?? sceneFog.Color);
    }

    private void SwitchEffects(List<string> names, bool on)
    {
        foreach (var camera in cameras)
        foreach (string name in names)
            camera.IfExists()?.Get(name)?.Enabled = on;
    }
}
