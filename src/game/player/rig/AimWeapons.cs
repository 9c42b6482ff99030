namespace Kestrun;

/// <summary>Turns a weapon, a bone or an eye toward a target, and back to rest when there is none. No clip may key its transform.</summary>
public sealed class AimWeapons : Component
{
    private const float ReturnSpeedShare = 0.3f;

    public bool on = true;
    public bool smooth = true;

    /// <summary>Per second.</summary>
    public float aimSpeed = 15;
    public Target targetType = Target.CustomTarget;
    public CustomTargetSettings customTargetSettings = new();

    private Transform root = null!;
    private Vector3 target;
    private Quaternion originalRotation;
    private bool aimed;

    protected override void OnCreated()
    {
        root = Transform.Root;
        originalRotation = Transform.LocalRotation;
        customTargetSettings.angleFrom ??= Transform;
        customTargetSettings.distanceFrom ??= Transform;
    }

    protected override void OnFrame()
    {
        if (targetType != Target.EnemyWeapon)
            return;

        aimed = false;
        TrackCustomTarget();
        Aim();
    }

    public void LateUpdate2()
    {
        // The player also calls the aims of weapons that were never drawn, whose rest pose is not known yet.
        if (root is null)
            return;

        if (!Enabled)
            Transform.LocalRotation = originalRotation;
        else if (targetType != Target.EnemyWeapon)
        {
            TrackTarget();
            Aim();
        }

        if (targetType == Target.EnemyWeapon)
            root.Object.SendDown(Messages.LateUpdate3);
    }

    private void TrackTarget()
    {
        var player = LevelStatus.player.IfExists();
        switch (targetType)
        {
            case Target.CameraAimTarget:
                target = CameraAimTargets.aimTargetPos;
                aimed = CameraAimTargets.aimed && (IsTargetAhead() || player?.tpsAnim.grenade == true);
                break;
            case Target.CameraFixedTarget:
                target = CameraAimTargets.fixedTargetPos;
                aimed = CameraAimTargets.aimed && player?.CurrentGun is not null;
                break;
            default:
                TrackCustomTarget();
                break;
        }
    }

    /// <summary>The target lies on the far side of the weapon from the body.</summary>
    private bool IsTargetAhead() =>
        Vector3.Angle((target - Transform.Position).Flat, (root.Position - Transform.Position).Flat) > 90;

    private void TrackCustomTarget()
    {
        var settings = customTargetSettings;
        if (!settings.customTarget.Exists())
            return;

        var eye = settings.angleFrom ?? Transform;
        target = settings.customTarget.Position;
        aimed =
            Vector3.Angle(eye.Forward, target - eye.Position) < settings.maxAimAngle
            && Vector3.Distance((settings.distanceFrom ?? Transform).Position, target) > settings.minAimDistance;
    }

    private void Aim()
    {
        float step = Clock.FrameTime * aimSpeed;
        if (!on || !aimed)
        {
            Transform.LocalRotation = Quaternion.Mix(
                Transform.LocalRotation,
                originalRotation,
                smooth ? step * ReturnSpeedShare : 1
            );
            return;
        }

        var wanted = Quaternion.Facing(target - Transform.Position);
        Transform.Rotation = Quaternion.Mix(Transform.Rotation, wanted, smooth ? step : 1);

        // Under the player's own hand, a gun that trails the view sideways feels like lag.
        if (smooth && targetType == Target.CameraFixedTarget && !PlayerSpeech.autoAim)
            Transform.Angles = Transform.Angles with { Y = wanted.Angles.Y };
    }
}
