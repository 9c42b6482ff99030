namespace Kestrun;

// When the weapon is raised, and when it fires.
public sealed partial class TPSAnimation
{
    private FadeGUITexture? crosshair;

    /// <summary>The fire control is armed. The press that raises the weapon does not arm it.</summary>
    private bool readyToFire;
    private int hitIndex;

    /// <summary>The fire control was armed in the trigger's present hold.</summary>
    private bool armedInHold;

    /// <summary>A hit took the weapon down while the trigger was held after arming.</summary>
    private bool hitInHold;

    private static bool UsesKeys => Input.TouchCount == 0;

    /// <summary>The fire control stays armed only while this holds.</summary>
    private bool IsSteady => IsGunRaised && groundedWeight && !CameraAimTargets.tooClose;

    /// <summary>The on-screen aim button.</summary>
    public void Aim()
    {
        if (UsesKeys)
            return;

        if (aim)
        {
            aim = false;
            InterruptSight();
        }
        else
            Raise(armsTrigger: false);
    }

    /// <summary>The on-screen control that lowers the weapon: the sights are not to come back with the next aim.</summary>
    public void StopAim()
    {
        LowerWeapon();
        inSight = false;
    }

    /// <summary>
    /// Leaves the sights and lowers the weapon, for a car, sleep, bags and the ending. Sights that were already left
    /// for a while come back when the player aims again.
    /// </summary>
    public void LowerWeapon()
    {
        aim = false;
        LeaveSight();
    }

    /// <summary>A fresh press of the fire control: raises the weapon, or arms one that is raised.</summary>
    public void ReadyToFire()
    {
        if (aim)
            readyToFire = true;
        else
            Raise(armsTrigger: false);
    }

    /// <summary>The throwing clip's event at the moment of release.</summary>
    public void GrenadeThrow()
    {
        if (!busy && !damage)
            Object.SendDown(Messages.Fire);
    }

    public void StartRotate() => rotateCamera = true;

    public void StopRotate() => rotateCamera = false;

    private void Raise(bool armsTrigger)
    {
        aim = true;
        readyToFire = armsTrigger;
        lastFireTime = Clock.Time;
    }

    private void RefreshWeaponFlags()
    {
        var family = Slot.animationType;
        unarmed = family is AnimType.Unarmed or AnimType.Melee;
        armed = IsNoAimMode && family is AnimType.Pistol or AnimType.Weapon;
        grenade = family == AnimType.Grenade && !player.IsEmpty(player.currentWeapon);

        int strikeLayer = player.primary ? upperBodyRootLayer : fullBodyLayer;
        unarmedFire =
            unarmed
            && avatar.State(strikeLayer).Name is PlayerAnimator.UnarmedFireState or PlayerAnimator.MeleeFireState;
        unarmedFireRoot = unarmedFire && !player.primary;
        grenadeFire = avatar.IsIn(upperBodyRootLayer, PlayerAnimator.GrenadeFireState);

        if (
            (unarmedFire && avatar.InTransition(strikeLayer))
            || IsOnLadder
            || reloading
            || weaponChanged
            || deactivate
            || damage
        )
            rotateCamera = false;
    }

    private void AimAndFire()
    {
        if (Slot is { weapon: null, hasWeapon: false })
        {
            aim = shoot = false;
            return;
        }

        bool fireHeld = false;
        if (Player.IsHudHidden || IsChoosingDestination)
            aim = shoot = readyToFire = false;
        else
        {
            fireHeld = IsFireHeld();
            WorkTrigger(fireHeld);
            shoot = fireHeld && !busy && !damage && IsAttackPossible();
            aim |= shoot || unarmedFire || grenadeFire || TPSCamera.ironSight;
            ReadAimControls();
        }

        if (aim && !fireHeld && !shoot && !unarmedFire && !grenadeFire && !block && LowersByItself())
            aim = false;
        CoupleSight();
    }

    private bool IsFireHeld()
    {
        bool byKey =
            UsesKeys && PlayerSpeech.canFire && !(unarmed && Vitals.IsExhausted) && Input.IsHeld(Buttons.Fire1);
        return byKey
            || (IsHeld(tpsMovement.fireJoystick) && tpsMovement.fireJoystick!.tapCount >= tpsMovement.fireTapCount);
    }

    private void WorkTrigger(bool fireHeld)
    {
        if (fireHeld && (armed || grenade))
            Raise(armsTrigger: true);

        // A fresh press arms a weapon that is already raised and steady in time for its own frame's shot: a click whose
        // release comes within the same frame has no later frame in which it is still held.
        bool pressed = UsesKeys && Input.WasPressed(Buttons.Fire1);
        if (pressed && aim && IsSteady)
            readyToFire = true;

        // A flinch or a stagger disarms the fire control with the weapon. An automatic gun's trigger that was firing and
        // is held through it fires again once he stands steady, as a fresh press would: one pressed by a creature at arm's
        // length is hit again and again, and no press of his in the reaction counts. A gun that fires a round a press
        // waits for the next press.
        armedInHold = fireHeld && Slot.weapon is { burstMode: BurstMode.Auto } && (armedInHold || readyToFire);
        hitInHold = armedInHold && (hitInHold || damage);
        if (hitInHold && !damage && aim && IsSteady)
            (readyToFire, hitInHold) = (true, false);

        if (aim && readyToFire && fireHeld && !grenade && CanFire())
        {
            Object.SendDown(Messages.Fire);
            lastFireTime = Clock.Time;
        }
        if (pressed)
            ReadyToFire();
    }

    private bool CanFire()
    {
        bool hasClearShot = Slot.weapon is null || (CameraAimTargets.aimed && !CameraAimTargets.tooClose);
        return !busy && !damage && hasClearShot && (!IsNoAimMode || (armed && aimWeight == 1));
    }

    private bool IsAttackPossible() =>
        Slot.weapon is { } gun ? gun.shoot || (grenade && !grenadeFire) : !block && !unarmedFire && !Vitals.IsExhausted;

    private void ReadAimControls()
    {
        if (UsesKeys)
        {
            bool held = Input.IsHeld(Buttons.Zoom);
            if (held || Input.WasPressed(Buttons.Fire2))
                SetAim(held || !aim);
        }

        if (tpsMovement.aimJoystick is not { } control)
            return;
        if (tpsMovement.canAim && control.tapCount == 2)
        {
            SetAim(!aim);
            tpsMovement.canAim = false;
        }
        else if (control.tapCount == 0 && !IsHeld(control))
            tpsMovement.canAim = true;
    }

    private void SetAim(bool raised)
    {
        aim = raised;
        if (raised)
            lastFireTime = Clock.Time;
    }

    private bool LowersByItself()
    {
        bool walksInPeace = moving && (IsNoAimMode || !player.playerSpeech.canSeeEnemy);
        if (unarmed || grenade)
            return grenade || walksInPeace;

        bool timedOut =
            (View.startThirdPerson || IsNoAimMode)
            && aimTime > 0
            && Clock.Time - lastFireTime > aimTime
            && !player.flashlight;
        return walksInPeace && (timedOut || Vitals.IsExhausted);
    }

    /// <summary>The crosshair and the gun's sight are there only while a shot could be fired.</summary>
    private void CoupleSight()
    {
        bool steady = IsSteady;
        readyToFire &= steady;
        if (steady && Slot.weapon is null)
            return;

        bool onTarget = steady && CameraAimTargets.aimed;
        crosshair?.Fade(onTarget && !TPSCamera.ironSight);
        if (!onTarget)
            InterruptSight();
        else if (TPSCamera.ironSight)
        {
            inSight = false;
            lastFireTime = Clock.Time;
        }
        else if (inSight)
            View.IronSight();
    }

    private void LeaveSight()
    {
        if (TPSCamera.ironSight)
            View.IronSight();
    }

    private void InterruptSight()
    {
        if (!TPSCamera.ironSight)
            return;

        View.IronSight();
        inSight = true;
    }

    private void AnimateAttack()
    {
        if (unarmed)
            ChooseStrike();
        else if (shoot && Slot.weapon is { } gun)
            avatar.Set(PlayerAnimator.HitIndex, (int)gun.burstMode);

        avatar.Set(PlayerAnimator.Primary, player.primary);
        avatar.Set(PlayerAnimator.Busy, busy);
        avatar.Set(PlayerAnimator.Fire, shoot);
    }

    // The direction of travel picks the strike: forward, back, right or left. Standing, any will do.
    private void ChooseStrike()
    {
        if (!shoot)
            hitIndex = 0;
        else if (hitIndex == 0)
        {
            var way = Transform.ToLocalDirection(directionVector);
            if (way == Vector3.Zero)
                hitIndex = Rng.Range(0, 4);
            else if (MathF.Abs(way.Z) > MathF.Abs(way.X))
                hitIndex = way.Z > 0 ? 0 : 1;
            else
                hitIndex = way.X > 0 ? 2 : 3;

            avatar.Set(PlayerAnimator.HitIndex, hitIndex);
            player.playerSpeech.Attack();
        }
    }
}
