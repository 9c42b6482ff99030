namespace Kestrun;

// The timed actions that follow a state of the animator: reloading, blocking, being hit and working on a bomb.
public sealed partial class TPSAnimation
{
    /// <summary>The gun wants to reload. It is told to once the arms have begun; without a time, the clip sets it.</summary>
    public Routine Reloading(float reloadTime)
    {
        if (busy || reloading)
            yield break;
        if (Slot.animationType == AnimType.Grenade)
        {
            Object.SendDown(nameof(UniversalGun.OnReload), reloadTime);
            yield break;
        }

        SetReloading(true);
        int slot = player.currentWeapon;
        while (IsWanted() && !avatar.IsIn(upperBodyLayer, PlayerAnimator.ReloadingState))
            yield return Wait.Frame;

        if (IsWanted())
        {
            float time = reloadTime > 0 ? reloadTime : avatar.State(upperBodyLayer).Length;
            Object.SendDown(nameof(UniversalGun.OnReload), time);
            yield return Run(FollowState(upperBodyLayer, time, () => slot == player.currentWeapon && !damage));
        }
        SetReloading(false);

        bool IsWanted() => reloading && slot == player.currentWeapon;
    }

    /// <summary>Raises the guard, or ducks when backing away.</summary>
    public Routine Block()
    {
        if (!unarmed || block || busy || damage || unarmedFire)
            yield break;

        aim = true;
        SetGuard(true, ducks: Transform.ToLocalDirection(directionVector).Z < -MoveDeadZone);
        int slot = player.currentWeapon;
        string state = duck ? PlayerAnimator.DuckState : PlayerAnimator.BlockState;
        while (IsUndisturbed() && !avatar.IsIn(upperBodyRootLayer, state))
            yield return Wait.Frame;

        yield return Run(FollowState(upperBodyRootLayer, avatar.State(upperBodyRootLayer).Length, IsUndisturbed));
        SetGuard(false, ducks: false);

        bool IsUndisturbed() => slot == player.currentWeapon && !unarmedFire && !busy && !damage;
    }

    /// <summary>The hit reactions begun so far, and the trigger of the latest: a later reaction may share an earlier one's.</summary>
    private int damageReactions;
    private string latestDamageTrigger = "";

    /// <summary>
    /// For this long after he is back on his feet from a heavy reaction, a hit that is heavy only for the little health
    /// he has left makes him flinch rather than knocks him down again: at low health, blows coming faster than he gets up
    /// would hold him down until he died, never able to run or fight back.
    /// </summary>
    private const float GetUpGrace = 1.5f;

    private float upFromHeavy = float.NegativeInfinity;

    /// <summary>Flinches, reels or dies. A dead player stays in the reaction until <see cref="IsDead"/>.</summary>
    public Routine PlayDamageAnim(DamageInfo hit)
    {
        bool dies = Vitals.hitPoints <= 0;
        if (!dies && (damage || (block && !hit.heavyDamage)))
            yield break;

        var max = Vitals.maximumHitPoints;
        bool justUp = Clock.Time < upFromHeavy + GetUpGrace && !DamageInfo.IsHeavy(max, hit.damage, max);
        damage = true;
        heavyDamage |= dies || (hit.heavyDamage && !justUp);
        int reaction = ++damageReactions;
        StopIdle();
        var (trigger, layer, state) = heavyDamage
            ? (
                PlayerAnimator.HeavyDamageTrigger,
                fullBodyLayer,
                dies ? PlayerAnimator.DeathState : PlayerAnimator.GetUpState
            )
            : (PlayerAnimator.LiteDamageTrigger, upperBodyRootLayer, PlayerAnimator.LiteDamageState);
        avatar.Set(PlayerAnimator.DamageSide, SideOf(hit));
        avatar.Set(PlayerAnimator.Death, dies);
        avatar.SetTrigger(trigger);
        latestDamageTrigger = trigger;

        while (damage && !avatar.IsIn(layer, state))
            yield return Wait.Frame;
        // A killing hit can come while a heavy one is still on its way into its state, with the same trigger: that trigger
        // is now the death's, and taking it back would leave the body standing and the death waiting for ever.
        if (reaction == damageReactions || trigger != latestDamageTrigger)
            avatar.ResetTrigger(trigger);

        yield return Run(FollowState(layer, avatar.State(layer).Length, () => damage));
        if (Vitals.hitPoints > 0)
        {
            if (heavyDamage)
                upFromHeavy = Clock.Time;
            damage = heavyDamage = false;
        }
    }

    /// <summary>Kneels with empty hands for the given time, to arm a bomb or to defuse it.</summary>
    public Routine DeactivateBomb(float deactivateTime)
    {
        aim = false;
        deactivate = moved = true;
        directionVector = Vector3.Zero;
        bool wasStanding = !crouch;
        int slot = player.currentWeapon;
        if (wasStanding)
            Crouch();
        player.SelectWeapon(0, false, true);
        avatar.Set(PlayerAnimator.DeactivateBomb, true);

        yield return Wait.Seconds(deactivateTime);

        avatar.Set(PlayerAnimator.DeactivateBomb, false);
        player.SelectWeapon(slot, false, true);
        if (wasStanding && crouch)
            Crouch();
        deactivate = moved = false;
    }

    /// <summary>Lasts for the given time, or until the layer moves on or the action is no longer wanted.</summary>
    private Routine FollowState(int layer, float seconds, Func<bool> isWanted)
    {
        for (float left = seconds; left > 0 && isWanted() && !avatar.InTransition(layer); left -= Clock.FrameTime)
            yield return Wait.Frame;
    }

    private void SetReloading(bool on)
    {
        reloading = on;
        avatar.Set(PlayerAnimator.Reload, on);
    }

    private void SetGuard(bool on, bool ducks)
    {
        block = on;
        duck = ducks;
        avatar.Set(PlayerAnimator.Block, on && !ducks);
        avatar.Set(PlayerAnimator.Duck, ducks);
    }

    /// <summary>Where a hit came from: 0 the front, 1 the back, 2 the left, 3 the right.</summary>
    private int SideOf(DamageInfo hit)
    {
        var source = Transform.ToLocalDirection(-hit.direction.Flat);
        if (MathF.Abs(source.Z) >= MathF.Abs(source.X))
            return source.Z > 0 ? 0 : 1;
        return source.X < 0 ? 2 : 3;
    }
}
