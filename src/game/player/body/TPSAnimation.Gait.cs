namespace Kestrun;

// Walking or running, what slows it, and the footfalls.
public sealed partial class TPSAnimation
{
    private const float FallingDampTime = 0.2f;

    /// <summary>1 while the right foot leads, -1 while the left does.</summary>
    private int currLeg;

    /// <summary>The next take-off still has to note its leading leg.</summary>
    private bool legGrounded;

    /// <summary>Toggles between running and walking.</summary>
    public void Run() => run = !run;

    private void RememberGait()
    {
        run = !tpsMovement.defaultIsWalk;
        tpsMovement.currWalkMultiplier = tpsMovement.walkMultiplier;
        tpsMovement.currForwardSpeed = Mover.movement.maxForwardSpeed;
    }

    private void HandOverFeet()
    {
        if (player.footprintsScript is not { } footsteps)
            return;

        footsteps.leftFoot = leftFoot;
        footsteps.rightFoot = rightFoot;
        footsteps.alternative = false;
    }

    private void ChooseGait()
    {
        var gait = tpsMovement;
        bool walks =
            Input.IsKeyHeld(Keys.LeftShift)
            || Input.IsKeyHeld(Keys.RightShift)
            || !run
            || switched
            || Vitals.IsExhausted;
        bool isDefault = walks == gait.defaultIsWalk;
        Pant(!isDefault && Vitals.IsExhausted && !Vitals.IsStarving);

        float factor = isDefault ? 1 : gait.currWalkMultiplier;
        if (damage || reloading || weaponChanged)
            factor *= gait.reloadMultiplier;
        if (Vitals.healthAffectsSpeed)
            factor *= Scalar.Clamp(Vitals.healthFraction * 2, gait.minHealthMultiplier, 1);

        gait.jumpMultiplier = factor;
        bool wades = player.waterScript?.waterDepth > gait.depthToReduceSpeed || player.underWater;
        gait.walkMultiplier = wades ? factor * gait.waterMultiplier : factor;

        // In slow motion the player keeps most of the usual pace, which is what makes it an advantage.
        avatar.Set(PlayerAnimator.StateSpeed, Clock.TimeScale == 1 ? 1 : gait.waterMultiplier / Clock.TimeScale);
    }

    // The hub loads the panting into the voice when the stamina runs out. It is heard only from inside the head.
    private void Pant(bool outOfBreath)
    {
        var voice = player.au;
        if (voice.Clip is null || voice.Clip != tpsMovement.restSound)
            return;

        if (!outOfBreath)
        {
            if (!voice.IsPlaying)
                return;

            voice.Stop();
            voice.Clip = null;
            voice.Volume = vol;
        }
        else if (IsSeenFromBehind || PlayerSpeech.playing || player.underWater)
            voice.Pause();
        else if (!voice.IsPlaying)
        {
            voice.Volume = vol;
            voice.Play();
        }
    }

    private void AnimateLegs()
    {
        int leg = Scalar.Wrap(avatar.State(0).NormalizedTime + runCycleLegOffset, 1) < 0.5f ? 1 : -1;
        if (groundedWeight)
        {
            legGrounded |= grounded && !avatar.IsIn(fullBodyLayer, PlayerAnimator.AirborneState);
            if (leg != currLeg && (forwardAmount != 0 || turnAmount != 0))
                PlantFoot(leg);
        }

        float rise = Mover.controllerVelocity.Y;
        if (!grounded)
        {
            if (legGrounded)
                avatar.Set(PlayerAnimator.JumpLeg, forwardAmount * leg);
            legGrounded = false;
            avatar.SetDamped(PlayerAnimator.Falling, rise, FallingDampTime);
        }
        if (IsOnLadder)
            avatar.Set(PlayerAnimator.LadderClimbing, Scalar.Clamp(rise, -1, 1));
    }

    private void PlantFoot(int leg)
    {
        currLeg = leg;
        player.footprintsScript?.Object.Send(nameof(FootPrints.FootPrint), leg > 0 ? rightFoot : leftFoot);
        player.footprintsScript?.Object.Send(nameof(FootPrints.OnFootStrike));
    }
}
