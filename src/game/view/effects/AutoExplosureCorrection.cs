namespace Kestrun;

/// <summary>Lowers the brightness that the camera adapts toward as the daylight goes, so that night stays night.</summary>
public sealed class AutoExplosureCorrection : Component
{
    /// <summary>The exposure's key without any ambient light, and in white light.</summary>
    public float nightCompensation = 0.01f;
    public float dayCompensation = 0.65f;
    public float minAllowedAmbient = 0.21f;

    private AutoExposure? autoExposure;

    protected override void OnCreated()
    {
        autoExposure = Get<AutoExposure>();
        if (autoExposure is null)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (LevelStatus.skySystem.IfExists() is not { } sky)
            return;

        var daylight = MathF.Max(minAllowedAmbient, sky.currentAmbientLight.Brightness);
        autoExposure?.KeyValue = float.Lerp(nightCompensation, dayCompensation, daylight);
    }
}
