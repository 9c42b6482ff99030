namespace Kestrun;

public sealed partial class UniversalGun
{
    private const int BurstLength = 3;
    private const float GunLength = 1;
    private const float SpreadRecoveryFactor = 3;

    /// <summary>The spread grows and relaxes by its step this many times a second.</summary>
    private const float SpreadStepsPerSecond = 60;
    private const float DryClickVolume = 0.3f;

    /// <summary>Shots since the trigger was last released.</summary>
    private int count;

    /// <summary>The frame in which the trigger was last held.</summary>
    private int lastFireFrame = -1;
    private bool switchMode;
    private bool emptyAudio;

    private bool HasShotThisFrame => m_LastFrameShot == Clock.FrameNumber;

    private bool ModeAllowsShot =>
        burstMode switch
        {
            BurstMode.Single => count == 0,
            BurstMode.Burst => count < BurstLength,
            BurstMode.Auto => true,
            _ => false,
        };

    public void SwitchMode() => switchMode = true;

    /// <summary>The trigger is held in this frame.</summary>
    public void Fire()
    {
        if (bulletsLeft > 0)
        {
            if (!busy && Clock.Time > nextFireTime && !HasShotThisFrame && ModeAllowsShot)
            {
                Run(FireOneShot());
                nextFireTime = NextShotAfter(nextFireTime) + fireRate;
            }
        }
        else if (clips >= 1)
        {
            if (Clock.Time < nextFireTime)
            {
                Run(ReloadAfterShot());
                return;
            }
            Reload();
        }

        lastFireTime = Clock.Time;
        lastFireFrame = Clock.FrameNumber;
    }

    /// <summary>
    /// When the shot now fired was due. Under a trigger held since the last frame it was due when the last interval ran out,
    /// somewhere in the frame just gone, so that the next interval counts from then and the rounds a second do not depend on
    /// the frame rate; a frame longer than the interval owes no second round. A fresh pull counts from now.
    /// </summary>
    private float NextShotAfter(float due) =>
        lastFireFrame == Clock.FrameNumber - 1 ? MathF.Max(due, Clock.Time - Clock.FrameTime) : Clock.Time;

    public Routine FireOneShot()
    {
        shoot = true;
        if (shotDelay > 0)
            yield return Wait.Seconds(shotDelay);

        // Several delayed shots may have been waiting for the same last bullet.
        if (bulletsLeft <= 0)
            yield break;

        Kick();
        foreach (var template in bullet)
            if (template is not null)
                Launch(template);

        bulletsLeft--;
        m_LastFrameShot = Clock.FrameNumber;
        ShowMissile(bulletsLeft > 0);
        if (emptyHull is not null)
            Run(Hull());
    }

    /// <summary>Ejects one cartridge case.</summary>
    public Routine Hull()
    {
        if (hullDelay > 0)
            yield return Wait.Seconds(hullDelay);

        var port = throwPos ?? Transform;
        if (
            emptyHull is null
            || Spawner.Spawn(emptyHull, port.Position, port.Rotation).Get<RigidBody>() is not { } hull
        )
            yield break;

        hull.Velocity = port.Forward * hullSpeed * Rng.Range(0.8f, 1.25f) + OwnerVelocityAt(port.Position);
        hull.MaxAngularSpeed = 2 * hullTorque;
        hull.AddTorque(hull.Transform.Up * -hullTorque * Rng.Range(0.5f, 2f));
        PassThroughOwner(hull);
    }

    private void Kick()
    {
        if (player is null || (player.tpsCam.startThirdPerson && !TPSCamera.ironSight))
            return;

        player.tpsAnim.x += Rng.Range(-recoil.X, recoil.X) + recoilOffset.X;
        player.tpsAnim.y += Rng.Range(-recoil.Y, recoil.Y) + recoilOffset.Y;
    }

    private void Launch(Template template)
    {
        var spread = Quaternion.FromAngles(Rng.Range(-0.5f, 0.5f) * inaccuracy, Rng.Range(-0.5f, 0.5f) * inaccuracy, 0);
        var (from, line) = LaunchLine();
        var aim = line * spread;
        var projectile = Spawner.Spawn(template, from, aim);
        if (projectile.Get<RigidBody>() is { } body)
        {
            body.Velocity = aim * Vector3.Forward * bulletSpeed + OwnerVelocityAt(Transform.Position);
            if (player is not null)
                player.Object.Send(nameof(Player.HandleCollisions), projectile);
            else
                PassThroughOwner(body);
        }
        projectile.Send(Messages.FromWhom, fromWhom);
    }

    /// <summary>
    /// Where a shot starts and which way it goes: the muzzle and its axis, unless the player's crosshair is on an attacker
    /// within arm's length, his barrel reaches into one, or the view passes over cover that the muzzle's line meets.
    /// </summary>
    private (Vector3 From, Quaternion Line) LaunchLine()
    {
        var muzzle = (Transform.Position, Transform.Rotation);
        if (player is null)
            return muzzle;

        var attackers = Layers.Mask(LayerNames.Enemy, LayerNames.Dog);
        if (AttackerAtArmsLength(attackers) is { } shot)
            return shot;

        // A shot from inside a body could not hit it.
        var butt = Transform.Position - Transform.Forward * GunLength;
        if (Physics.CastLine(butt, Transform.Position, out _, attackers, hitTriggers: false))
            return (butt, Transform.Rotation);
        return OverCover() ?? muzzle;
    }

    /// <summary>
    /// A shot from the view's line beside the muzzle to the point under the crosshair, when the view passes over cover that
    /// the lower muzzle's line meets: behind a low rock the crosshair is on what lies beyond, and so is the shot. A grenade
    /// keeps the hand's line, which is pitched up so that the throw arcs over the cover.
    /// </summary>
    private (Vector3 From, Quaternion Line)? OverCover()
    {
        const float Margin = 0.3f;

        // Walls and rocks, and cars, wrecks and turrets: what the view's line and the round's own line must be clear of.
        var solid = Layers.Mask(LayerNames.Default, LayerNames.Mech);
        var target = CameraAimTargets.aimTargetPos;
        if (
            IsPlayersGrenade
            || !CameraAimTargets.aimed
            || CameraAimTargets.tooClose
            || !Physics.CastLine(Transform.Position, target, out var cover, solid, hitTriggers: false)
            || cover.Distance > Vector3.Distance(Transform.Position, target) - Margin
        )
            return null;

        var view = player!.cameraTargets.Transform;
        var from = view.Position + view.Forward * Vector3.Dot(Transform.Position - view.Position, view.Forward);
        var way = target - from;
        if (
            way.IsNearZero
            || Physics.CastLine(Transform.Position, from, out _, solid, hitTriggers: false)
            || Physics.CastLine(from, target, out var seen, solid, hitTriggers: false)
                && seen.Distance < way.Length() - Margin
        )
            return null;
        return (from, Quaternion.Facing(way));
    }

    /// <summary>
    /// A shot from the hero's chest to the point under the crosshair, when that point is on an attacker no farther from the
    /// chest than the muzzle reaches and a little more, and nothing else stands on the line between. So near, the view looks
    /// past the hero's shoulder at the attacker while the gun, which points along the view, goes by him. A friend beside the
    /// attacker, a car's corner or a post on that line leaves the shot to the gun as it points.
    /// </summary>
    private (Vector3 From, Quaternion Line)? AttackerAtArmsLength(LayerMask attackers)
    {
        const float Margin = 0.6f;
        const float Depth = 0.15f;

        // Walls, props, panes and cars, and bodies: a friend beside the attacker, or another attacker before him.
        var inTheWay = Layers.Mask(
            LayerNames.Default,
            LayerNames.Glass,
            LayerNames.Mech,
            LayerNames.Friend,
            LayerNames.Enemy,
            LayerNames.Dog
        );

        var aim = player!.cameraTargets;
        var view = aim.Transform;
        var chest = aim.distanceFrom.Position;
        var reach = Vector3.Distance(chest, Transform.Position) + Margin;
        if (
            !Physics.Raycast(new Ray(view.Position, view.Forward), out var hit, aim.range, aim.aimRaycastMask)
            || !attackers.Contains(hit.Object.Layer)
            || Vector3.Distance(chest, hit.Point) > reach
        )
            return null;

        // The crosshair may sit on the edge of the body as the camera sees it, which the line from the chest only grazes, so the
        // shot goes at a point a little way into the body along the view.
        var target = hit.Point + view.Forward * Depth;
        var way = target - chest;
        if (
            way.IsNearZero
            || Physics.CastLine(chest, target, out var first, inTheWay, hitTriggers: false)
                && first.Object.Transform.Root != hit.Object.Transform.Root
        )
            return null;
        return (chest, Quaternion.Facing(way));
    }

    private Vector3 OwnerVelocityAt(Vector3 point) =>
        ownerBody?.VelocityAt(point) ?? ownerMotor?.controllerVelocity ?? Vector3.Zero;

    private void PassThroughOwner(RigidBody thrown)
    {
        if (ownerCollider is { Enabled: true })
            Physics.IgnorePair(thrown.Get<Collider>(), ownerCollider);
    }

    private void ChangeMode()
    {
        switchMode = false;
        var next = After(burstMode);
        if (!IsAllowed(next))
            next = After(next);
        if (IsAllowed(next))
            burstMode = next;

        static BurstMode After(BurstMode mode) => mode == BurstMode.Auto ? BurstMode.Single : mode + 1;
    }

    private bool IsAllowed(BurstMode mode) =>
        mode switch
        {
            BurstMode.Single => useSingleFire,
            BurstMode.Burst => useBurstFire,
            _ => useAutoFire,
        };

    private void TrackTrigger()
    {
        var spreadStep = inaccuracyIncreaseOverTime * Clock.FrameTime * SpreadStepsPerSecond;
        if (lastFireTime != Clock.Time)
        {
            count = 0;
            emptyAudio = false;
            inaccuracy = MathF.Max(baseInaccuracy, inaccuracy - SpreadRecoveryFactor * spreadStep);
            return;
        }

        if (nextFireTime >= Clock.Time && burstMode != BurstMode.Single)
            inaccuracy = MathF.Min(maximumInaccuracy, inaccuracy + spreadStep);

        if (!emptyAudio && bulletsLeft <= 0 && !busy)
        {
            au?.PlayOneShot(emptySound, DryClickVolume * vol);
            emptyAudio = true;
        }
    }
}
