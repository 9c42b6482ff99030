/*
 * Hangs the sun and moon billboards on directional lights at the sky's centre and turns those
 * lights with the clock, so that a billboard's height decides whether its light may shine.
 * SetUpLights runs once from OnCreated. Each frame OnFrame calls TurnSky, then ShineLights, which
 * reads the poses just set, and RationLamps, which reads the ambient colour that ColorAir worked
 * out earlier in the same frame.
 */
namespace Kestrun;

// The sun and the moon, and what the level's lamps may do.
public sealed partial class MobileSkySystem
{
    /// <summary>
    /// A share of scaleFactor: at a radius of 1000 the billboards hang 930 from the centre, inside
    /// the sky's radius.
    /// </summary>
    private const float BillboardReach = 0.93f;
    private const int QualityForMoonBesideFlashlight = 4;
    private const float BrightestAmbientForLampShadows = 0.5f;

    /// <summary>The sky's radius in metres.</summary>
    public float scaleFactor = 1000;

    public Texture? sunColorGradient;
    public SceneObject sunBillboard = null!;
    public SceneObject sunDirectLight = null!;

    /// <summary>The sun light's angles at midnight.</summary>
    public Vector3 sunStartAngles = new(-90, 270, 0);

    /// <summary>A second directional light that mirrors the sun.</summary>
    public SceneObject? additionalDirectLight;
    public Color additionalTint = Color.White;

    public SceneObject moonBillboard = null!;
    public SceneObject moonDirectLight = null!;
    public Vector3 moonStartAngles = new(90, 0, 0);

    /// <summary>The intensity that lamps have in full daylight.</summary>
    public float baseFlashlight = DefaultBaseFlashlight;

    /// <summary>The sun's colour.</summary>
    [Transient]
    public Color currentLightColor;

    /// <summary>Lamps with managed lighting may shine.</summary>
    [Transient]
    public bool moreLights;

    /// <summary>The shadows that lamps cast.</summary>
    [Transient]
    public ShadowMode moreShadows;

    private Light sunLight = null!;
    private Light moonLight = null!;
    private Light? additionalLight;
    private Vector3 origAdditionalRot;

    private Vector3 Centre => clearSkyMesh.Transform.Position;

    private void SetUpLights()
    {
        sunLight = sunDirectLight.Get<Light>()!;
        moonLight = moonDirectLight.Get<Light>()!;
        if (additionalDirectLight.Exists())
            (additionalLight, origAdditionalRot) = (
                additionalDirectLight.Get<Light>(),
                additionalDirectLight.Transform.LocalAngles
            );

        Transform.LocalScale = new(scaleFactor);
        HangInSky(sunBillboard.Transform, sunDirectLight.Transform);
        HangInSky(moonBillboard.Transform, moonDirectLight.Transform);
    }

    private void HangInSky(Transform billboard, Transform light)
    {
        light.Position = Centre;
        billboard.SetParent(light);
        // Going backward along the light's forward puts the billboard on the side that the light
        // comes from. As a child of the light it then swings round the centre whenever TurnSky
        // turns the light.
        billboard.SetPose(Centre - light.Forward * (BillboardReach * scaleFactor), light.Rotation);
    }

    private void TurnSky()
    {
        // One day is one full turn: a sun that starts at X -90 stands at 0 when time is 0.25 and
        // at 90 at noon. The angles come from the time itself, not from the last frame, so a jump
        // in SetTime needs no catching up.
        var turn = new Vector3(time * 360, 0, 0);
        sunDirectLight.Transform.LocalAngles = sunStartAngles + turn;
        moonDirectLight.Transform.LocalAngles = moonStartAngles + turn;
        cloudsMesh.Transform.Turn(new(0, cloudsSpeed * Clock.FrameTime, 0));
    }

    private void ShineLights()
    {
        bool skyShines = !caves && GameStatus.enableLights;
        bool yieldsToFlashlight =
            LevelStatus.player.IfExists() is { flashlight: true } && Quality.Level < QualityForMoonBesideFlashlight;

        sunLight.Color = currentLightColor = Now(sunColorGradient);
        sunLight.Enabled = skyShines && IsUp(sunBillboard);
        moonLight.Enabled = skyShines && !yieldsToFlashlight && IsUp(moonBillboard);
        if (additionalLight.Exists())
            MirrorSun(additionalLight);
    }

    private void MirrorSun(Light mirror)
    {
        var sunAngles = sunDirectLight.Transform.LocalAngles;
        // Only the sun's Y is negated, before the sum: sun angles of (90, 270, 0) add (90, -270,
        // 0) to the angles the light was placed with.
        mirror.Transform.LocalAngles = origAdditionalRot + sunAngles with { Y = -sunAngles.Y };
        mirror.Color = currentLightColor * additionalTint;
        mirror.Enabled = sunLight.Enabled;
    }

    private bool IsUp(SceneObject billboard) => billboard.Transform.Position.Y > Centre.Y;

    private void RationLamps()
    {
        // In caves this is cavesAmbientColor, so the hour has no say there.
        bool isDark = currentAmbientLight.Brightness < BrightestAmbientForLampShadows;
        moreLights = QualityTiers.AllowsManagedLamps;
        moreShadows = isDark && QualityTiers.AllowsLampShadows ? ShadowMode.Hard : ShadowMode.None;
    }
}
