namespace Kestrun;

// The view down the gun's sight, the scope, and the crosshair.
public sealed partial class TPSCamera
{
    /// <summary>The scope comes up when the field of view is this many degrees from <see cref="sightFOV"/>.</summary>
    private const float ScopeThreshold = 5;

    /// <summary>The crosshair glides this much faster than the rig eases.</summary>
    private const float CrosshairPace = 1.5f;

    /// <summary>Kept here, since the gun that raised the scope may have been put away by the time it comes down.</summary>
    private bool opticsShown;
    private Component? sightEffectR;
    private Component? sightEffectL;

    private Transform? SightTarget => player.CurrentGun?.sightTarget.IfExists();

    /// <summary>Enters sight mode if the player can, or leaves it.</summary>
    public void IronSight()
    {
        if (ragdollCamera)
            return;

        if (ironSight)
        {
            ironSight = Body.inSight = false;
        }
        else if (SightTarget is { } sight && !TPSAnimation.busy && (!Body.aim || CameraAimTargets.aimed))
        {
            SnapToEnemy(sight);
            ironSight = true;
        }

        ViewEffects();
    }

    public void IronSightEffect()
    {
        sightEffectR ??= cameraR.Get(sightEffect);
        if (GameStatus.headsetMode)
            sightEffectL ??= cameraL?.Get(sightEffect);

        var isOn = ironSight && enableEffects && player.CurrentGun?.scopeCamera is null;
        sightEffectR?.Enabled = isOn;
        sightEffectL?.Enabled = isOn;
    }

    /// <summary>What auto-aim held stays under the sights, provided that it was in view.</summary>
    private void SnapToEnemy(Transform sight)
    {
        if (PlayerSpeech.HeldEnemy is not { } enemy)
            return;

        var offCentre = Vector3.Angle(rotateTransform.Forward, enemy.Position - player.playerTransform.Position);
        if (startThirdPerson && offCentre >= cameraR.FieldOfView / 2)
            return;

        var angles = Quaternion.Facing(enemy.Position - sight.Position).Angles;
        (Body.inputX, Body.inputY) = (angles.Y, angles.X);
    }

    // A change of slot or mode takes the gun away at once, before the body has noticed.
    private void LeaveSightWithoutTarget()
    {
        if (!ironSight || SightTarget is not null)
            return;

        IronSight();
        ironSight = false;
        HideOptics();
    }

    private void PlaceAtSight(UniversalGun gun)
    {
        if (MathF.Abs(cameraR.FieldOfView - sightFOV) < ScopeThreshold)
        {
            if (gun.scopeTexture is not null && !Body.weaponChanged)
                RaiseScope(gun);
            HideHead(true);
        }
        else if (!gun.inScope)
        {
            EaseFieldOfView(sightFOV);
            HideHead(true);
        }

        PlaceBehind(gun.sightTarget!.Position, sightDistance, rotation, finalRotation);
    }

    private void RaiseScope(UniversalGun gun)
    {
        SetFieldOfView(gun.scopeFOV);
        opticsShown = true;
        owner.Object.SendDown(nameof(UniversalGun.ShowOptics), Receiver.Required);
    }

    private void LeaveOptics()
    {
        if (opticsShown || player.CurrentGun is { inScope: true })
            HideOptics();
        if (!zoom)
            EaseFieldOfView(currentFOV);
    }

    private void HideOptics()
    {
        opticsShown = false;
        owner.Object.SendDown(nameof(UniversalGun.HideOptics));
    }

    private void PlaceCrosshair()
    {
        if (CrosshairAnimator.rt.IfExists() is not { } crosshair || Camera.Main is not { } view)
            return;

        if (!startThirdPerson)
        {
            crosshair.ScreenPosition = view.WorldToScreen(PointOfImpact()).AsVector2();
            return;
        }

        var goal = PlayerSpeech.HeldEnemy is { } enemy
            ? view.WorldToScreen(enemy.Position).AsVector2()
            : Screen.Size / 2;
        crosshair.ScreenPosition = Vector2.Mix(crosshair.ScreenPosition, goal, Easing * CrosshairPace);
    }

    private Vector3 PointOfImpact()
    {
        if (player.CurrentGun is not { } gun)
            return CameraAimTargets.aimTargetPos;

        var aim = player.cameraTargets;
        var barrel = new Ray(gun.Transform.Position, player.playerWeapons.Transform.Forward);
        return Physics.Raycast(barrel, out var hit, aim.range, aim.aimRaycastMask)
            ? hit.Point
            : barrel.PointAt(aim.range);
    }
}
