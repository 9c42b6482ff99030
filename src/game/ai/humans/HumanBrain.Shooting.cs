namespace Kestrun;

// One burst: take aim, then hold the trigger.
public abstract partial class HumanBrain
{
    /// <summary>Seconds that it waits for a blocked line of fire to clear.</summary>
    private const float AimPatience = 0.6f;

    private bool canSeeAimed = true;

    private bool IsGunFiring => aiWeapons is { IsFiring: true };

    public Routine Shoot()
    {
        BeginAiming();
        var aimingTime = Rng.Range(burstIntervalMin, burstIntervalMax);
        for (var aimed = 0f; aimed < aimingTime; aimed += Clock.FrameTime)
        {
            if (!HoldAim() && aimed >= AimPatience)
            {
                EndBurst();
                yield break;
            }

            yield return Wait.Frame;
        }

        // A forced enemy takes the target away for a moment.
        if (target.Exists())
        {
            OpenFire(target);
            for (var left = Rng.Range(burstTimeMin, burstTimeMax); PullTrigger(left > 0); left -= Clock.FrameTime)
                yield return Wait.Frame;
        }

        EndBurst();
    }

    /// <summary>Whether it may fire at its target now.</summary>
    public abstract bool CanSeeAimed();

    public void StopAim()
    {
        aiAnim.SetAiming(false);
        SwitchGunAimers(false);
        SetHeadLookEffect(target, 0, 1, QuickLook);
    }

    protected virtual void BeginAiming()
    {
        ExpectNewGoal();
        aiAnim.SetAiming(true);
        SwitchGunAimers(true);
        if (aimOffscreen.Exists())
            aimOffscreen.target = target;
        Object.Send(nameof(AIAnimation.MagicShoot), true);
    }

    /// <summary>The aiming is over and the first shot follows.</summary>
    protected abstract void OpenFire(Transform foe);

    protected bool CastFromEye(Transform foe, LayerMask mask, out CastHit hit) =>
        Physics.CastLine(lookFrom.Position, foe.Position, out hit, mask);

    protected bool CastFromGun(UniversalGun gun, Transform foe, LayerMask mask, out CastHit hit) =>
        Physics.Raycast(gun.Transform.Position, foe.Position - gun.Transform.Position, out hit, attackRange, mask);

    /// <summary>One frame of following the target. True if the line of fire is clear.</summary>
    private bool HoldAim()
    {
        canSeeAimed = CanSeeAimed();
        SetHeadLookEffect(target, 1, 0, QuickLook);
        if (canSeeAimed)
            RotateTowards(target!.Position);
        else
            SwitchGunAimers(false);
        return canSeeAimed;
    }

    /// <summary>One frame of a burst. False once the trigger is let go and the gun has fallen silent.</summary>
    private bool PullTrigger(bool hasTimeLeft)
    {
        var pulls = HoldAim() && hasTimeLeft;
        if (pulls)
            Object.SendDown(Messages.Fire);
        aiAnim.ShowShooting(IsGunFiring);
        return pulls || IsGunFiring;
    }

    private void EndBurst()
    {
        cornered = false;
        Object.Send(nameof(AIAnimation.MagicShoot), false);
        aiAnim.ShowShooting(false);

        // Only something in the way counts as a blocked shot.
        if (!CanFight || !IsPresent(target) || Body.busy)
            canSeeAimed = true;
    }

    private void SwitchGunAimers(bool on)
    {
        foreach (var aimer in aimWeapons)
        {
            if (aimer.targetType == Target.Eye)
                continue;
            aimer.on = on;
            if (on)
                aimer.customTargetSettings.customTarget = target;
        }
    }
}
