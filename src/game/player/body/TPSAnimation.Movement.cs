namespace Kestrun;

// From the movement input to the body's direction and turn. On the ground the clips' root motion does the travelling.
public sealed partial class TPSAnimation
{
    // How briskly the body comes round to the view, as shares of the camera's own speed.
    private const float AimedFacingShare = 0.25f;
    private const float FirstPersonFacingShare = 0.75f;

    private float forwardAmount;
    private float turnAmount;
    private bool moving;

    /// <summary>The speed that a stop began from, and what is left of it.</summary>
    private float savedSpeed;
    private float slowDown;

    /// <summary>The body turns to where it goes. Otherwise it faces the view or an enemy, and steps sideways.</summary>
    private bool IsFreeMode => IsSeenFromBehind && !IsGunRaised;

    /// <summary>Something propels the body: input, a script, a lunge or a heavy hit.</summary>
    private bool IsDriven => movement || moved || unarmedFireRoot || heavyDamage;

    public void ApplyExtraTurnRotation()
    {
        if (!Mover.canControl)
            return;

        float grip = groundedWeight ? 1 : Mover.movement.maxAirAcceleration / Mover.movement.maxGroundAcceleration;
        TurnBody(turnAmount * grip, forwardAmount);
    }

    public void UpdateFacingDirection(Vector3 facingDirection)
    {
        if (!Mover.canControl || facingDirection.LengthSquared() <= 0.01f)
            return;

        var local = Transform.ToLocalDirection(facingDirection);
        TurnBody(RadiansToward(local), local.Z);
    }

    private static float RadiansToward(Vector3 local) => local.Heading * Scalar.DegreesToRadians;

    private void TurnBody(float radiansToGo, float forward)
    {
        float rate = Scalar.Mix(tpsMovement.stationaryTurnSpeed, tpsMovement.movingTurnSpeed, MathF.Abs(forward));
        Transform.Turn(new(0, rate * radiansToGo * Clock.FrameTime, 0));
    }

    private void ChooseDirection(Vector2 move)
    {
        if (moved)
            return;

        directionVector = Vector3.Zero;
        if (cantControl || heavyDamage)
            return;

        var up = Transform.Up;
        var view = Quaternion.Facing((camRotation * Vector3.Forward).Across(up), up);
        bool facesEnemy = PlayerSpeech.autoAim && IsSeenFromBehind;
        var frame = IsFreeMode || facesEnemy ? view : Transform.Rotation;
        var direction = IsOnLadder ? up * move.Y : frame * new Vector3(move.X, 0, move.Y);

        ChooseGait();
        directionVector = (IsFreeMode ? direction.LimitedTo(1) : direction) * tpsMovement.walkMultiplier;
        if (!IsFreeMode)
            FaceYaw(facesEnemy ? EnemyYaw : view.Angles.Y);
    }

    private void FaceYaw(float yaw)
    {
        if (rotateCamera && !IsSeenFromBehind)
            return;

        float speed = View.maxInertialSpeed * (IsGunRaised ? AimedFacingShare : FirstPersonFacingShare);
        var angles = Transform.LocalAngles;
        Transform.LocalAngles = angles with { Y = Scalar.MixAngle(angles.Y, yaw, Clock.FrameTime * speed) };
    }

    private void SteerBody()
    {
        if (GameStatus.toStandRootMotion || IsDriven || !groundedWeight)
            Mover.inputMoveDirection = directionVector;

        var local = Transform.ToLocalDirection(invLerp <= 0 || IsDriven ? directionVector : savedDir);
        forwardAmount = local.Z;
        turnAmount = IsFreeMode ? RadiansToward(local) : local.X;

        if (moved)
            return;
        if (!IsOnLadder)
        {
            if (IsFreeMode)
                ApplyExtraTurnRotation();
        }
        else if (ladder.Exists() && View.startThirdPerson)
            UpdateFacingDirection(-ladder.Forward);
    }

    // The mover's top speed follows what the clips achieve, so that a stop or a fall carries on at that speed.
    private void SlowToStanding()
    {
        if (IsDriven)
        {
            moving = true;
            invLerp = 1;
            savedDir = Mover.inputMoveDirection;
            savedSpeed = MathF.Min(Mover.groundedVelocity.Flat.Length(), tpsMovement.currForwardSpeed);
            Mover.movement.maxForwardSpeed = savedSpeed;
            return;
        }

        if (moving)
            slowDown = Mover.movement.maxForwardSpeed = savedSpeed;
        moving = false;
        if (!groundedWeight)
            return;

        slowDown = CrossDown(slowDown, tpsMovement.toStandTransitionTime);
        invLerp = Scalar.Fraction(0, savedSpeed, slowDown);
        forwardAmount *= invLerp;
        turnAmount *= invLerp;
        if (!GameStatus.toStandRootMotion)
            Mover.inputMoveDirection = savedDir * invLerp * invLerp;
    }

    private void AnimateLocomotion()
    {
        // In real time, so that the player answers just as promptly in slow motion.
        float smoothness = tpsMovement.movementSmoothness;
        avatar.SetDamped(PlayerAnimator.Vertical, forwardAmount, smoothness, Clock.RealFrameTime);
        avatar.SetDamped(PlayerAnimator.Horizontal, turnAmount, smoothness, Clock.RealFrameTime);
        avatar.AppliesRootMotion =
            (IsDriven || GameStatus.toStandRootMotion)
            && groundedWeight
            && !cantControl
            && !GameStatus.fade
            && !Mover.teleport;

        bool closeUp = !IsSeenFromBehind || (aim && CameraAimTargets.tooClose);
        avatar.SetDamped(PlayerAnimator.FirstPerson, closeUp ? 1 : 0, smoothness);
        avatar.Set(PlayerAnimator.Crouched, crouchWeight);
        avatar.Set(PlayerAnimator.Aimed, aimWeight);
        avatar.Set(PlayerAnimator.Raised, aim);
    }
}
