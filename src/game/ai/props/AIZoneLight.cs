namespace Kestrun;

/// <summary>A light that burns only near the camera, and only while the player is in its AI zone.</summary>
public sealed class AIZoneLight : Component
{
    private const int EveryZone = 0;

    public Light? aiZoneLight;

    /// <summary>The point whose distance to the camera counts.</summary>
    public Transform? thisTransform;
    public int aiZone = EveryZone;
    public float activeDistance = 20;
    public float updateInterval = 1;

    /// <summary>Whether it casts shadows as the sky's setting says.</summary>
    public bool manageShadows;

    protected override void OnEnabled()
    {
        if (aiZoneLight.Exists() && thisTransform.Exists())
            StartChecking();
        else
            Enabled = false;
    }

    protected override void OnDisabled() => CancelCalls();

    public void StartChecking()
    {
        Switch(false);
        this.CallStaggered(CheckLOD, updateInterval);
    }

    public void CheckLOD() =>
        Switch(
            (aiZone == EveryZone || aiZone == LevelStatus.aiZone)
                && thisTransform.Exists()
                && LevelStatus.currCamera.Exists()
                && Vector3.Distance(thisTransform.Position, LevelStatus.currCamera.Position) < activeDistance
        );

    private void Switch(bool on)
    {
        if (!aiZoneLight.Exists())
            return;

        aiZoneLight.Enabled = on;
        if (manageShadows)
            aiZoneLight.Shadows = on && LevelStatus.skySystem.IfExists() is { } sky ? sky.moreShadows : ShadowMode.None;
    }
}
