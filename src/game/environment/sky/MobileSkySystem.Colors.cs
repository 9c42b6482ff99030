namespace Kestrun;

// Ambient light, fog and the two domes. A gradient is a picture that runs from midnight to midnight.
public sealed partial class MobileSkySystem
{
    /// <summary>The ambient gradient for when lights are off in the settings.</summary>
    public Texture? noSunAmbientLight;
    public Texture? customAmbientLight;
    public Color ambientTint = Color.White;
    public float ambientMult = 1;
    public Color customFogColor = new(0.6549f, 0.66275f, 0.66275f);

    /// <summary>The fog's brightness in full darkness.</summary>
    public float linearNightFogCorrection = 1;
    public Color cavesAmbientColor;
    public Color cavesFogColor;

    /// <summary>Tints the terrain's grass with the ambient light.</summary>
    public bool affectTerrain;

    /// <summary>The sky dome. Its position is the centre of the sky and the height of the horizon.</summary>
    public SceneObject clearSkyMesh = null!;
    public float clearSkyMult = 1;

    public SceneObject cloudsMesh = null!;
    public List<Texture> clouds = [];
    public Texture? customCloudsTint;
    public float cloudsMult = 1;

    /// <summary>The day's new clouds are put up once the old ones have faded this far.</summary>
    public float changeCloudsMinAlpha = 0.0001f;

    /// <summary>Degrees a second.</summary>
    public float cloudsSpeed = 0.333f;

    [Transient]
    public Color currentAmbientLight;

    /// <summary>The fog above water.</summary>
    [Transient]
    public Color currentFogColor;

    [Transient]
    public Color currentCloudsTint;

    private Material skyMaterial = null!;
    private Material cloudsMaterial = null!;
    private Color initialSkyColor;
    private int dayOfClouds;

    private void SetUpDomes()
    {
        skyMaterial = clearSkyMesh.Get<Renderer>()!.OwnMaterial();
        cloudsMaterial = cloudsMesh.Get<Renderer>()!.OwnMaterial();
        initialSkyColor = skyMaterial.Color;
        PickClouds();
    }

    private void ColorAir()
    {
        var gradient = GameStatus.enableLights ? customAmbientLight : noSunAmbientLight;
        currentAmbientLight = caves ? cavesAmbientColor : Now(gradient) * ambientTint * ambientMult;

        float correction = Scalar.Mix(linearNightFogCorrection, 1, currentAmbientLight.Brightness);
        currentFogColor = caves ? cavesFogColor : customFogColor * currentAmbientLight * (clearSkyMult * correction);

        var air = Atmosphere.Current;
        air.Ambient = currentAmbientLight;
        air.FogColor = Surroundings.Water is { belowWater: true } water
            ? currentAmbientLight * water.uColor
            : currentFogColor;
        if (affectTerrain)
            Terrain.Active?.GrassTint = currentAmbientLight;
    }

    private void ColorDomes()
    {
        var tint = Now(customCloudsTint);
        cloudsMaterial.Tint = currentCloudsTint = (tint * cloudsMult) with { A = tint.A };
        skyMaterial.Color = (initialSkyColor * currentAmbientLight * clearSkyMult) with { A = 1 };
        if (dayOfClouds < day && tint.A <= changeCloudsMinAlpha)
            ChangeClouds();
    }

    private void ChangeClouds()
    {
        PickClouds();
        dayOfClouds = day;
    }

    private void PickClouds()
    {
        if (Rng.Presentation.Pick(clouds) is { } picture)
            cloudsMaterial.Texture = picture;
    }

    private Color Now(Texture? gradient) => gradient?.Sample(time, 0.5f) ?? Color.White;
}
