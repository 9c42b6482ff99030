namespace Kestrun;

// How much the head, the spine, the weapon and the left hand follow the aim.
public sealed partial class TPSAnimation
{
    // Seconds that each blend takes.
    private const float SnapShotTime = 0.1f;
    private const float RaiseTime = 0.15f;
    private const float LowerTime = 0.3f;
    private const float RigGripTime = 0.3f;
    private const float AnimatorGripTime = 1;
    private const float LetGoTime = 0.15f;

    private const float LookAwaySpeed = 3;
    private const float SettledMargin = 0.001f;

    private float aimWeight;

    public void SetHeadLookEffect(float aimed, float notAimed)
    {
        if (player.headLookControl is not { } look)
            return;

        look.pause = rotateCamera;
        bool canLook = !busy && groundedWeight && !waiting && look.HasActiveTarget;
        bool holdsGun = Slot.animationType is AnimType.Pistol or AnimType.Weapon;
        View.smoothRotation = true;
        foreach (var segment in look.segments)
        {
            segment.effect = segment.segmentType switch
            {
                _ when !canLook => Scalar.Mix(segment.effect, 0, Clock.FrameTime * LookAwaySpeed),
                SegmentType.LookingAt => notAimed,
                SegmentType.AimingUnarmed => holdsGun ? 0 : aimed,
                _ => holdsGun ? aimed : 0,
            };
            if (segment.effect is > SettledMargin and < 1 - SettledMargin)
                View.smoothRotation = false;
        }
    }

    protected override void OnIkPass(Animator animator)
    {
        if (player.armIK is null && tpsLeftHand is { target: { } grip, weight: var weight })
            animator.LeftHandGoal = new(grip.Position, grip.Rotation, weight, weight);
    }

    private void BlendAim()
    {
        bool cramped = CameraAimTargets.tooClose && !unarmed && !grenade;
        if (shoot)
            aimWeight = CrossFadeUp(aimWeight, SnapShotTime);
        else if (IsGunRaised && !cramped && !Player.IsHudHidden)
            aimWeight = CrossFadeUp(aimWeight, RaiseTime);
        else
            aimWeight = CrossFadeDown(aimWeight, LowerTime);

        SetHeadLookEffect(aimWeight, 1 - aimWeight);
        SwitchWeaponAims();
        PlaceLeftHand();
    }

    private void SwitchWeaponAims()
    {
        // Where the view rides on the animated body, turning the gun toward the view would chase its own tail.
        bool viewRidesBody =
            GameStatus.useFPVAnim && (View.startThirdPerson ? TPSCamera.ironSight : !PlayerSpeech.autoAim);
        bool aiming =
            IsGunRaised
            && !CameraAimTargets.tooClose
            && !viewRidesBody
            && (groundedWeight || Slot.animationType == AnimType.Grenade);
        foreach (var part in player.aimWeapons)
        {
            bool isEye = part.targetType == Target.Eye;
            if (isEye && player.headLookControl is { } look)
                part.customTargetSettings.customTarget = look.targetTransform;
            part.on = isEye || aiming;
        }
    }

    private bool IsGunHeldLow =>
        avatar.IsIn(upperBodyLayer, PlayerAnimator.GunRestingState)
        || avatar.IsIn(upperBodyLayer, PlayerAnimator.GunWaitingState);

    private void PlaceLeftHand()
    {
        var hand = tpsLeftHand;
        // A gun that always has the left hand on it lets go while it hangs low, at rest or through the variations: held
        // low, its grip stands up by his chest, and the hand that went to it raised his arm across him each time he stood
        // still, and again each time an enemy in view cut a variation short and the gun went back to rest.
        bool wanted = Slot.alwaysSnapHandToWeapon ? !busy && !IsGunHeldLow : IsGunRaised && !CameraAimTargets.tooClose;
        bool handIsFree = groundedWeight
            ? !waiting || hand.includingIdle
            : hand.includingJump || (hand.includingIdle && waiting);
        var grip = wanted && handIsFree ? Slot.weapon?.leftArmPos : null;

        if (player.armIK is { arms: [var arm, ..] })
        {
            arm.aimWeapon = grip ?? arm.aimWeapon;
            arm.adjustment = Gripped(arm.adjustment, RigGripTime);
        }
        else
        {
            hand.target = grip ?? hand.target;
            hand.weight = Gripped(hand.weight, AnimatorGripTime);
        }

        float Gripped(float weight, float seconds) =>
            grip is null ? CrossFadeDown(weight, LetGoTime) : CrossFadeUp(weight, seconds);
    }
}
