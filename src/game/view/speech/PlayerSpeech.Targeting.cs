namespace Kestrun;

// Whom the player can see, which of them is the target, and whether auto-aim holds it.
public sealed partial class PlayerSpeech
{
    /// <summary>A target is kept for this many seconds, and for as long as turning to it takes at this many degrees a second.</summary>
    private const float LeastTargetTime = 0.1f;
    private const float TargetTurnSpeed = 90;

    /// <summary>How close an enemy may come before the fight camera lets go.</summary>
    private const float ClosestFistFight = 0.5f;
    private const float ClosestGunFight = 1.5f;

    /// <summary>Keeps a target at the edge of the range from being taken and lost by turns.</summary>
    private const float SeekHysteresis = 2;

    /// <summary>The target. It is kept until another is chosen, so it may be far away, inactive or dead.</summary>
    public static Transform? enemy;

    /// <summary>The target that the fight camera has locked on to.</summary>
    public static Transform? currEnemy;

    /// <summary>From the player to the target, on the level.</summary>
    public static Vector3 targetDir;
    public static Quaternion enemyRotation = Quaternion.Identity;

    public static bool autoAim;
    public static bool canFire = true;
    public static bool fightOn;

    /// <summary>Sight mode, with the auto-aim option on.</summary>
    public static bool ironSight;

    /// <summary>The camera is what aims; the body is seen from behind. The fight camera is both.</summary>
    public static bool fpsView;
    public static bool tpsView;

    [Transient]
    public bool canSeeEnemy;

    private float origSeekRange;
    private float enemyAimTimer;
    private float enemyAngle;
    private float enemyDistance;
    private bool followCam;

    /// <summary>The target lies in front of the camera.</summary>
    private bool enemyVisible;

    /// <summary>The target, while auto-aim holds it.</summary>
    public static Transform? HeldEnemy => autoAim ? enemy.IfExists() : null;

    private static AutoAim Options => AutoAim.Current;

    private float HalfViewAngle => fpsView ? player.tpsCam.cameraR.FieldOfView / 2 : Options.thirdPersonMaxAngle;

    public bool CanSeeTarget(Transform? target, float distanceToTarget)
    {
        if (!IsPresent(target) || Vector3.Distance(Eye, target!.Position) > distanceToTarget || !IsInViewCone(target))
            return false;
        return Physics.CastLine(Eye, target.Position, out var hit, layerMask) && hit.Object == target.Object;
    }

    /// <summary>The closest enemy when the game does the aiming and it is near; otherwise the one nearest the view's centre.</summary>
    public Transform? FindClosestEnemy()
    {
        var squaredDistance = 0f;
        var choice =
            Options.autoAiming || Body.unarmed ? ClosestInSight(Tags.Enemy, seekRange, out squaredDistance) : null;
        var leavesChoiceToView = squaredDistance > Options.aimToClosestRange && enemy.Exists() && enemyVisible;
        if (!Body.unarmed && (!Options.autoAiming || leavesChoiceToView))
            choice = BestCentredEnemy() ?? choice;

        var direction = choice is null ? player.camTransform.Forward : choice.Position - Eye;
        enemyAngle = Vector3.Angle(direction, player.playerTransform.Forward);
        return choice;
    }

    public SceneObject? FindClosestFriend() =>
        ClosestInSight(Tags.Friend, LevelStatus.vehicle ? seekRange : friendLostDistance, out _)?.Object;

    private bool IsInViewCone(Transform target)
    {
        var isFriend = target.Object.Tag == Tags.Friend;
        if (LevelStatus.vehicle || (isFriend && LevelStatus.introIsPlaying))
            return true;

        var looksAllRound = tpsView && !isFriend && Body.aim && (followCam || Options.noAimMode || Body.unarmed);
        var viewer = fpsView && !followCam ? player.camTransform : player.playerTransform;
        return looksAllRound || Vector3.Angle(viewer.Forward, target.Position - Eye) <= HalfViewAngle;
    }

    /// <param name="squaredDistance">0 when there is nobody.</param>
    private Transform? ClosestInSight(string tag, float range, out float squaredDistance)
    {
        Transform? closest = null;
        squaredDistance = 0;
        foreach (var candidate in Find.AllTagged(tag))
        {
            var squared = Vector3.DistanceSquared(candidate.Transform.Position, Eye);
            if ((closest is null || squared < squaredDistance) && CanSeeTarget(candidate.Transform, range))
                (closest, squaredDistance) = (candidate.Transform, squared);
        }
        return closest;
    }

    private Transform? BestCentredEnemy()
    {
        Transform? best = null;
        var bestAlignment = float.MinValue;
        foreach (var candidate in Find.AllTagged(Tags.Enemy))
        {
            var alignment = Vector3.Dot((candidate.Transform.Position - Eye).Normalized, player.camTransform.Forward);
            if (alignment > bestAlignment && CanSeeTarget(candidate.Transform, seekRange))
                (best, bestAlignment) = (candidate.Transform, alignment);
        }
        return best;
    }

    private void PublishView()
    {
        ironSight = Options.autoAiming && TPSCamera.ironSight;
        tpsView = player.tpsCam.startThirdPerson && !TPSCamera.ironSight;
        fpsView = !tpsView || (GameStatus.fightCamera && Body.aim);
        followCam = GameStatus.followCamera && !LookInput.FollowsDevice && tpsView;
    }

    private void ChooseTarget()
    {
        if (FindClosestEnemy() is not { } choice)
            return;

        if (Clock.Time > enemyAimTimer || (choice != enemy && followCam && !Body.aim))
            (enemy, enemyAimTimer) = (choice, Clock.Time + LeastTargetTime + enemyAngle / TargetTurnSpeed);
    }

    private void MeasureTarget()
    {
        if (!enemy.Exists())
            return;

        enemyVisible = fpsView || Vector3.Angle(player.camTransform.Forward, enemy.Position - Eye) < HalfViewAngle;
        targetDir = (enemy.Root.Position - Transform.Root.Position).Flat;
        enemyRotation = Quaternion.Facing(targetDir);
        enemyDistance = targetDir.Length();
    }

    private void PublishAim()
    {
        autoAim =
            canSeeEnemy
            && (Options.autoAiming || Body.unarmed)
            && player.CurrentSlot.enableAutoAiming
            && Body.aim
            && !TPSAnimation.busy
            && !TPSCamera.ironSight;
        canFire = !autoAim || Vector3.Angle(targetDir, player.playerTransform.Forward) < 90;
        fightOn =
            autoAim
            && GameStatus.fightCamera
            && !followCam
            && Body.invLerp > 0
            && (!Body.rotateCamera || tpsView)
            && enemyDistance > (Body.unarmed ? ClosestFistFight : ClosestGunFight);

        var isSeeking = tpsView && Options.autoAiming && !autoAim && Body.aim && !enemyVisible;
        seekRange = origSeekRange - (isSeeking ? SeekHysteresis : 0);
    }
}
