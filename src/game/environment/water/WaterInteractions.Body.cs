namespace Kestrun;

// The shape and motion of the body: a character's capsule, or the collider of a car or a prop.
public sealed partial class WaterInteractions
{
    private const float LeastHeight = 0.02f;

    /// <summary>For a character: from the top of its capsule to the point that counts as under water.</summary>
    public float charWaterlineOffset = -0.2f;

    /// <summary>For a car: the point that counts as under water.</summary>
    public SceneObject? vehicleRaycastPos;

    /// <summary>For a car or a floating prop: the share of its height that stays above the waterline.</summary>
    public float objAboveWaterPart = 0.2f;

    /// <summary>The speed from which a rigid body is moving, and splashes.</summary>
    public float jumpImpactSpeed = 0.4f;

    /// <summary>The point that the last measurement started from.</summary>
    [Transient]
    public Vector3 raycastPos;

    private CapsuleController? capsule;
    private CharacterMotor? motor;
    private Collider? hull;
    private float characterHeight;
    private float characterOffset;
    private Vector3 lastPosition;
    private float speed;
    private bool grounded;
    private bool jumped;
    private float jumpTimer;

    private bool IsPlunging =>
        capsule is not null
            ? motor is { grounded: false }
            : (isCar || IsBuoyant) && bodies is [var first, ..] && first.Velocity.Length() >= jumpImpactSpeed;

    private void FindBody(Transform top)
    {
        isCar = top.Has<VehicleControl>();
        capsule = top.Get<CapsuleController>();
        if (capsule is not null)
            (motor, player) = (top.Get<CharacterMotor>(), top.Get<Player>());
        else if (advanced || isCar)
            (hull, bodies) = (Get<Collider>(), top.GetAllBelow<RigidBody>());

        if (hull is not null)
            FindWaterline(hull.Bounds.Size.Y);
    }

    private void FindWaterline(float height)
    {
        if (!isCar && waterGravity > 0)
            objAboveWaterPart = 0;

        characterHeight = MathF.Max(height * (1 - Scalar.Clamp01(objAboveWaterPart)), LeastHeight);
        characterOffset = characterHeight - height / 2;
    }

    private void MeasureBody()
    {
        if (capsule is not null)
            MeasureCharacter(capsule);
        else if (hull is not null)
            MeasureHull(hull);
        else
            raycastPos = Transform.Position;

        if (grounded)
            (jumpTimer, emittedHit) = (0, false);
        else
            jumpTimer += Clock.FrameTime;
    }

    private void MeasureCharacter(CapsuleController shape)
    {
        float margin = shape.SkinWidth + charWaterlineOffset;
        characterHeight = shape.Height + margin;
        characterOffset = shape.Height / 2 + shape.Center.Y + margin;
        raycastPos = shape.Transform.Position + Vector3.Up * characterOffset;
        speed = motor?.controllerVelocity.Length() ?? 0;
        grounded = motor?.grounded ?? true;
        if (player is not null)
            jumped = Input.WasPressed(Buttons.Jump) || player.tpsAnim.IfExists() is { tpsJumping.doJump: true };
    }

    private void MeasureHull(Collider shape)
    {
        raycastPos =
            isCar && vehicleRaycastPos.Exists()
                ? vehicleRaycastPos.Transform.Position
                : shape.Bounds.Center + Vector3.Up * characterOffset;
        if (shape.Body is { } body)
        {
            speed = body.Velocity.Length();
            grounded = isCar || speed < jumpImpactSpeed;
            jumped = !grounded;
            return;
        }

        var position = root!.Position.Flat;
        speed = position.IsSamePoint(lastPosition) ? 0 : 1;
        lastPosition = position;
    }
}
