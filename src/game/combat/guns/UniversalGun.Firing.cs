namespace Kestrun;

public sealed partial class UniversalGun
{
    private const int BurstLength = 3;
    private const float GunLength = 1;
    private const float SpreadRecoveryFactor = 3;
    private const float DryClickVolume = 0.3f;

    /// <summary>Shots since the trigger was last released.</summary>
    private int count;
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
                nextFireTime = Clock.Time + fireRate;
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
    }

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
        var aim = Transform.Rotation * spread;
        var projectile = Spawner.Spawn(template, LaunchPoint(), aim);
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

    /// <summary>The muzzle, unless the player's barrel reaches into an attacker: a shot from inside it could not hit it.</summary>
    private Vector3 LaunchPoint()
    {
        if (player is null)
            return Transform.Position;

        var butt = Transform.Position - Transform.Forward * GunLength;
        var attackers = Layers.Mask(LayerNames.Enemy, LayerNames.Dog);
        return Physics.CastLine(butt, Transform.Position, out _, attackers, hitTriggers: false)
            ? butt
            : Transform.Position;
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
        if (lastFireTime != Clock.Time)
        {
            count = 0;
            emptyAudio = false;
            inaccuracy = MathF.Max(baseInaccuracy, inaccuracy - SpreadRecoveryFactor * inaccuracyIncreaseOverTime);
            return;
        }

        if (nextFireTime >= Clock.Time && burstMode != BurstMode.Single)
            inaccuracy = MathF.Min(maximumInaccuracy, inaccuracy + inaccuracyIncreaseOverTime);

        if (!emptyAudio && bulletsLeft <= 0 && !busy)
        {
            au?.PlayOneShot(emptySound, DryClickVolume * vol);
            emptyAudio = true;
        }
    }
}
