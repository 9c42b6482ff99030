namespace Kestrun;

// Switching views, and each view's lens: field of view, zoom and image effects.
public sealed partial class TPSCamera
{
    /// <summary>Degrees by which the field of view must differ from the view's own to count as magnified.</summary>
    private const float SameFieldOfView = 0.1f;

    /// <summary>The view's own field of view, without zoom or sight.</summary>
    private float currentFOV;

    public void SwitchCamera()
    {
        if (!GameStatus.headsetMode && switchViews && !IsAnnihilated)
            SwitchView(!startThirdPerson);
    }

    public void SwitchView(bool thirdPerson)
    {
        startThirdPerson = thirdPerson;
        ironSight = false;
        player.IfExists()?.tpsAnim.IfExists()?.inSight = false;
        ViewEffects();
    }

    /// <summary>Applies the view's field of view and image effects, as the options now allow them.</summary>
    public void ViewEffects()
    {
        enableEffects = ImageEffects.AreAllowed;
        var isAnimated = !startThirdPerson && enableEffects && GameStatus.useFPVAnim;
        currentFOV = isAnimated ? fstFOV : thdFOV;
        if (!ironSight)
            SetFieldOfView(currentFOV);

        SwitchEffects(fstEffects, isAnimated && !ironSight);
        SwitchEffects(thdEffects, enableEffects && (startThirdPerson || ironSight));
    }

    private void SwitchEffects(List<string> names, bool isOn)
    {
        foreach (var name in names)
        {
            cameraR.Get(name)?.Enabled = isOn;
            if (GameStatus.headsetMode)
                cameraL?.Get(name)?.Enabled = isOn;
        }
    }

    private void SwitchPauseFilterOff()
    {
        if (!GameStatus.instance.Exists())
            return;

        var filter = GameStatus.instance.mainMenu.pauseFilterEffect;
        cameraR.Get(filter)?.Enabled = false;
        cameraL?.Get(filter)?.Enabled = false;
    }

    private void Zoom()
    {
        var isMagnified = MathF.Abs(cameraR.FieldOfView - currentFOV) > SameFieldOfView;
        fovMultiplier = isMagnified ? cameraR.FieldOfView / currentFOV : 1;

        var isWanted = startThirdPerson && AimingMayZoom ? Body.aim : Input.IsHeld(Buttons.Fire3);
        zoom = isWanted && !TPSAnimation.busy && !ironSight && !ragdollCamera;
        if (zoom)
            EaseFieldOfView(zoomFOV);
    }

    private void EaseFieldOfView(float goal) => SetFieldOfView(Scalar.Mix(cameraR.FieldOfView, goal, Easing));

    private void SetFieldOfView(float degrees)
    {
        cameraR.FieldOfView = degrees;
        cameraL?.FieldOfView = degrees;
    }
}
