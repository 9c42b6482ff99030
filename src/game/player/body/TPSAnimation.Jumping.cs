/*
 * Tracks a stay in the air from take-off to landing. JumpAndFall steps through it by two flags:
 * while the body's own grounded holds, LeaveGround looks for a jump or a lost footing; after that
 * Fall times the drop until Mover.grounded ends it through StopJump. Jump and SuperJump merely set
 * doJump, which LeaveGround picks up. startingHeight gives Land the height to charge for.
 */
namespace Kestrun;

// Jumping, falling and landing.
public sealed partial class TPSAnimation
{
    private const float DruggedJumpFactor = 2;

    /// <summary>The body's own idea of it, which leads the mover's at take-off.</summary>
    private bool grounded = true;

    public void Jump()
    {
        if (tpsJumping is { doJumping: true, jump: false })
            tpsJumping.doJump = true;
    }

    /// <summary>A jump pad's throw, whose landing does not hurt.</summary>
    public void SuperJump(float superHeight)
    {
        if (!tpsJumping.doJumping || tpsJumping.superJump)
            return;

        Mover.jumping.baseHeight = superHeight;
        tpsJumping.superJump = tpsJumping.doJump = true;
    }

    public void StartJump()
    {
        Mover.inputJump = tpsJumping.jump = true;
        tpsJumping.doJump = false;
        tpsJumping.startingHeight = Transform.Position.Y;
        avatar.Set(PlayerAnimator.Jump, true);
        SetClimbing(false);

        // A pad has already put its own height here, and that is not scaled. Otherwise 1.5 with a
        // multiplier of 0.8 and drugs gives 1.5 * 0.8 * 2 = 2.4.
        bool byOwnLegs = Mover.jumping.baseHeight == tpsJumping.currJumpHeight;
        if (byOwnLegs)
            Mover.jumping.baseHeight *= tpsMovement.jumpMultiplier * (player.usingDrugs ? DruggedJumpFactor : 1);
        Mover.movement.jumpMultiplier = tpsMovement.walkMultiplier;

        if (!unarmedFire && !PlayerSpeech.playing && !player.underWater)
            player.au.PlayOneShot(tpsJumping.jumpingSound, vol);
    }

    public void StopJump()
    {
        avatar.Set(PlayerAnimator.Jump, false);
        if (!IsOnLadder)
            offLadder = true;
        // Land reads the fall state and superJump, so it has to come before they are reset.
        if (tpsJumping.IsFalling)
            Land();

        tpsJumping.fallingTimer = 0;
        tpsJumping.jump = tpsJumping.superJump = false;
        // StartJump tells the player's own jump from a pad's by this plain height.
        Mover.jumping.baseHeight = tpsJumping.currJumpHeight;
    }

    private void JumpAndFall()
    {
        if (!tpsJumping.doJumping)
            return;

        if (grounded)
            LeaveGround();
        else if (Mover.grounded)
        {
            StopJump();
            grounded = true;
        }
        else
            Fall();
    }

    private void LeaveGround()
    {
        bool wantsToJump = Input.WasPressed(Buttons.Jump) || tpsJumping.doJump;
        // A refused doJump is not cleared here, so it waits until crouching, moved and heavyDamage
        // allow it.
        if (wantsToJump && !crouching && !moved && !heavyDamage)
            StartJump();
        else if (Mover.grounded)
            return;

        tpsJumping.startingHeight = Transform.Position.Y;
        grounded = false;
    }

    private void Fall()
    {
        if (tpsJumping.IsFalling)
        {
            // Height gained while already falling counts too, so the drop is measured from the
            // higher point.
            tpsJumping.startingHeight = MathF.Max(tpsJumping.startingHeight, Transform.Position.Y);
            return;
        }

        // A step down is over before this, and never shows the jump pose.
        tpsJumping.fallingTimer += Clock.FrameTime;
        if (tpsJumping.IsFalling)
            avatar.Set(PlayerAnimator.Jump, true);
    }

    private void Land()
    {
        player.underWater = player.isUnderWater();
        if (player.underWater)
            return;
        // Wading mutes the landing but, unlike being submerged, does not spare the player the
        // harm.
        if (!player.inWater)
            player.au.PlayOneShot(tpsJumping.landingSound, vol);
        if (!tpsJumping.fallingDamage || tpsJumping.superJump)
            return;

        float height = MathF.Abs(tpsJumping.startingHeight - Transform.Position.Y);
        // With injuredHeight 4, deadHeight 12 and 100 hit points, a drop of 8 is halfway and costs
        // 50.
        int harm = Scalar.RoundToInt(
            Scalar.Fraction(tpsJumping.injuredHeight, tpsJumping.deadHeight, height) * Vitals.maximumHitPoints
        );
        if (harm > 0)
            Object.SendDown(
                Messages.ApplyDamage,
                new DamageInfo(harm, Mover.controllerVelocity, DamageType.Fall, false, null),
                Receiver.Required
            );
    }

    /// <summary>
    /// Starts the count afresh from here, so height lost earlier costs nothing.
    /// </summary>
    private void ForgetFall()
    {
        if (!tpsJumping.doJumping)
            return;

        avatar.Set(PlayerAnimator.Jump, false);
        tpsJumping.fallingTimer = 0;
        tpsJumping.startingHeight = Transform.Position.Y;
    }
}
