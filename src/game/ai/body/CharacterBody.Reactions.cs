namespace Kestrun;

// Flinching, dying and being stunned. The owner's routines do the waiting between each beginning and its end.
public sealed partial class CharacterBody
{
    /// <summary>A reaction plays: no second one starts, and it neither steers nor speaks.</summary>
    public bool noRepeat;

    /// <summary>It is stunned.</summary>
    public bool magicDamage;

    private AnimationClip? damageAnimation;

    /// <summary>The side that a direction in the character's own axes points to. Ties go to the front and the back.</summary>
    public static HitSide SideOf(Vector3 local)
    {
        if (MathF.Abs(local.Z) >= MathF.Abs(local.X))
            return local.Z > 0 ? HitSide.Front : HitSide.Back;
        return local.X < 0 ? HitSide.Left : HitSide.Right;
    }

    /// <summary>Starts the reaction to a hit and gives its clip, or none if it has none or is in the middle of one.</summary>
    public AnimationClip? BeginReaction(DamageInfo hit)
    {
        if (cd is null || (noRepeat && !IsDead))
            return null;
        var (set, trigger) = ChooseReaction(hit.heavyDamage);
        if (!set.IsComplete)
            return null;

        noRepeat = busy = true;
        StopIdle();
        var source = (-hit.direction).Flat.Normalized;
        if (damage.impactForce > 0 && !LevelStatus.vehicle && controller is { IsRunning: true })
            controller.Move(controller.Velocity * Clock.FrameTime - source * damage.impactForce);
        if (IsDead || damage.stopOnImpact)
            SetControl(false);

        var side = SideOf(Transform.ToLocalDirection(source));
        var clip = damageAnimation = Rng.Pick(set[side])!;
        cd.deathTime = IsDead ? clip.Length : 0;
        FadeIn(a?[clip], QuickFade);
        Graph?.Set(BodyAnimator.Damage, (int)side);
        Graph?.SetTrigger(trigger);
        return clip;
    }

    /// <summary>A death never ends: only a reset clears it.</summary>
    public void EndReaction(bool staysBusy = false)
    {
        if (IsDead)
            return;

        a?.Stop(damageAnimation);
        if (damage.stopOnImpact && !magicDamage)
            SetControl(true);
        (busy, noRepeat) = (staysBusy, false);
    }

    /// <summary>False if it cannot be stunned now, because it has no control to lose.</summary>
    public bool BeginStun()
    {
        if (cm is not { canControl: true })
            return false;
        SetStunned(true);
        return true;
    }

    public void EndStun() => SetStunned(false);

    private (ReactionSet Set, string Trigger) ChooseReaction(bool isHeavy)
    {
        if (IsDead)
            return (damage.Deaths, BodyAnimator.Death);
        return damage.HeavyImpacts.IsComplete && (isHeavy || !damage.Impacts.IsComplete)
            ? (damage.HeavyImpacts, BodyAnimator.HeavyHit)
            : (damage.Impacts, BodyAnimator.Hit);
    }

    private void SetStunned(bool isStunned)
    {
        magicDamage = isStunned;
        SetControl(!isStunned && !IsDead);
        if (avatar is not null)
            avatar.Speed = isStunned ? 0 : 1;
        if (cd is not null && cd.damageMagicEffect.Exists())
            cd.SetSpecialEffectActive(false, isStunned);
    }
}
