namespace Kestrun;

/// <summary>Moves a walking character's capsule by what its owner asks for, with gravity, jumps and ladders, and measures the result.</summary>
public sealed class CharacterMotor : Component
{
    /// <summary>A jump asked for this many seconds before landing is still made.</summary>
    private const float JumpBuffer = 0.2f;
    private const float SpeedTolerance = 0.001f;

    public bool canControl = true;
    public bool useFixedUpdate;

    /// <summary>Walks on ceilings.</summary>
    public bool upsidedown;
    public CharacterMotorMovement movement = new();
    public CharacterMotorJumping jumping = new();

    /// <summary>Measured over the whole frame, whatever moved the character.</summary>
    [Transient]
    public Vector3 controllerVelocity;

    /// <summary>The last velocity measured on the ground.</summary>
    [Transient]
    public Vector3 groundedVelocity;

    /// <summary>Of length 0 to 1, in world space. On a ladder it is the velocity itself.</summary>
    [Transient]
    public Vector3 inputMoveDirection;

    [Transient]
    public bool inputJump;

    [Transient]
    public bool ladderClimbing;

    /// <summary>Somebody is placing the character, which counts as standing meanwhile.</summary>
    [Transient]
    public bool teleport;

    [Transient]
    public bool grounded = true;

    /// <summary>Something else carries the character along, so input does not.</summary>
    [Transient]
    public bool moved;

    [Transient]
    public CapsuleController? controller;

    private Animator? avatar;
    private Vector3 oldPosition;

    public bool IsGrounded => grounded;

    private float UpSign => upsidedown ? -1 : 1;

    private Vector3 Up => Vector3.Up * UpSign;

    protected override void OnCreated()
    {
        avatar = Get<Animator>();
        controller = Get<CapsuleController>();
        controller?.RecoversFromOverlap = movement.enableOverlapRecovery;
    }

    protected override void OnEnabled()
    {
        oldPosition = Transform.Position;
        movement.velocity = Vector3.Zero;
        teleport = false;
    }

    protected override void OnFrame()
    {
        if (!useFixedUpdate)
            Move();
    }

    protected override void OnPhysicsStep()
    {
        if (useFixedUpdate)
            Move();
    }

    protected override void OnLateFrame()
    {
        controllerVelocity = Clock.FrameTime > 0 ? (Transform.Position - oldPosition) / Clock.FrameTime : Vector3.Zero;
        oldPosition = Transform.Position;
        if (grounded && !inputJump && !jumping.jumping && !jumping.wasJumped)
            groundedVelocity = controllerVelocity;
    }

    public bool IsJumping() => jumping.jumping;

    public float GetMaxAcceleration(bool onGround) =>
        onGround ? movement.maxGroundAcceleration : movement.maxAirAcceleration;

    public float CalculateJumpVerticalSpeed(float targetJumpHeight) =>
        MathF.Sqrt(2 * targetJumpHeight * movement.gravity);

    private void Move()
    {
        if (teleport)
        {
            HoldGrounded();
            return;
        }
        if (Clock.IsStopped || GameStatus.isLoaded || GameStatus.fade || controller is not { Enabled: true })
            return;

        if (ladderClimbing)
        {
            HoldGrounded();
            controller.Move(inputMoveDirection * Clock.FrameTime);
            return;
        }

        bool propelled = canControl && !moved && avatar is not { AppliesRootMotion: true };
        var velocity = propelled ? Steered(movement.velocity) : Vector3.Zero;
        Travel(controller, velocity with { Y = VerticalSpeed() });
    }

    private void HoldGrounded()
    {
        grounded = true;
        jumping.jumping = false;
    }

    private Vector3 Steered(Vector3 velocity)
    {
        float speed = jumping.jumping ? movement.maxJumpSpeed * movement.jumpMultiplier : movement.maxForwardSpeed;
        var desired = inputMoveDirection * speed;
        if (!movement.useAcceleration)
            return desired;

        if (!grounded)
            velocity.Y = 0;
        var candidate = Vector3.Approach(velocity, desired, GetMaxAcceleration(grounded) * Clock.FrameTime);
        return candidate.LengthSquared() >= desired.LengthSquared() ? desired : candidate;
    }

    private float VerticalSpeed()
    {
        if (!inputJump || !canControl)
            jumping.lastButtonDownTime = CharacterMotorJumping.NoRequest;
        else if (jumping.lastButtonDownTime < 0)
            jumping.lastButtonDownTime = Clock.Time;

        float rise = movement.velocity.Y * UpSign - movement.gravity * Clock.FrameTime;
        if (!grounded)
            return MathF.Max(rise, -movement.maxFallSpeed) * UpSign;
        if (jumping.enabled && canControl && Clock.Time - jumping.lastButtonDownTime < JumpBuffer)
            return TakeOff();

        inputJump = false;
        return rise * UpSign;
    }

    private float TakeOff()
    {
        grounded = false;
        jumping.jumping = true;
        jumping.lastButtonDownTime = CharacterMotorJumping.NoRequest;
        jumping.jumpDir = Up;

        // The request is served. Left standing, it would be seen afresh in the air and repeat a short jump on landing.
        inputJump = false;
        return CalculateJumpVerticalSpeed(jumping.baseHeight) * UpSign;
    }

    private void Travel(CapsuleController capsule, Vector3 velocity)
    {
        var start = Transform.Position;
        var offset = velocity * Clock.FrameTime;
        float press = movement.pushDown && grounded ? MathF.Max(capsule.StepHeight, offset.Flat.Length()) : 0;

        // Root motion moves the capsule again later in the frame, so only this move's own contacts tell of the ground.
        var contacts = capsule.Move(offset - Up * press);
        if (movement.useRaycast)
            LiftOutOfGround(capsule);

        RecordVelocity((Transform.Position - start) / Clock.FrameTime, velocity.Y);
        var ground = upsidedown ? CapsuleContacts.Above : CapsuleContacts.Below;
        RefreshGrounded((contacts & ground) != 0, press);
    }

    private void LiftOutOfGround(CapsuleController capsule)
    {
        float height = capsule.Height / 2 + capsule.Center.Y * UpSign;
        float reach = height - capsule.SkinWidth / 2;
        if (
            Physics.Raycast(
                Transform.Position + Up * height,
                -Up,
                out var hit,
                reach,
                movement.groundMask,
                hitTriggers: false
            )
        )
            Transform.Position = hit.Point + Up * capsule.SkinWidth;
    }

    // Being stopped by a floor or a ceiling counts. Being pressed down or lifted up a step must not turn into momentum.
    private void RecordVelocity(Vector3 achieved, float intendedY)
    {
        bool pressed = achieved.Y < intendedY - SpeedTolerance && achieved.Y < 0;
        bool lifted = achieved.Y > intendedY + SpeedTolerance && achieved.Y > 0;
        movement.velocity = pressed || lifted ? achieved with { Y = intendedY } : achieved;
    }

    private void RefreshGrounded(bool touchesGround, float press)
    {
        if (grounded)
        {
            jumping.wasJumped = false;
            grounded = touchesGround;

            // Off a ledge there was nothing to be pressed onto.
            if (!grounded)
                Transform.Position += Up * press;
        }
        else if (touchesGround)
        {
            HoldGrounded();
            jumping.wasJumped = true;
        }
    }
}
