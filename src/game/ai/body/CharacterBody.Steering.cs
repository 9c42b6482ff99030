namespace Kestrun;

// A character always walks where it faces, and turns toward where it wants to go.
public sealed partial class CharacterBody
{
    private const float ShortestFacing = 0.1f;

    public Vector3 facingDirection;

    /// <summary>The brain is walking a route; turning on the spot and stepping back clear it.</summary>
    public bool moved;

    /// <summary>The path bridge moves the character itself.</summary>
    public bool movedByPathfinding;
    public bool reachedEndOfPath;

    /// <summary>Metres a second over the ground, as measured.</summary>
    public float velocityMagnitude;

    /// <summary>What its posture leaves of its speed.</summary>
    public float postureFactor = 1;

    /// <summary>Slows it down while it turns.</summary>
    private float speedModifier = 1;

    private Vector3 Velocity => cm?.controllerVelocity ?? Vector3.Zero;

    private bool CanSteer => !noRepeat && !IsDead;

    private bool IsWading => IsUnderWater || cd?.waterScript.IfExists()?.waterDepth > movement.depthToReduceSpeed;

    /// <summary>Turns a direction toward another by at most so many degrees.</summary>
    public static Vector3 ConstantSlerp(Vector3 from, Vector3 to, float angle)
    {
        var whole = Vector3.Angle(from, to);
        return whole <= angle ? to : Vector3.MixAlongArc(from, to, angle / whole);
    }

    public void SetSpeed(float speed)
    {
        if (cm is null)
            return;

        var stands = speed <= movement.minMovementSpeed;
        if (Graph is { AppliesRootMotion: true } graph)
            graph.Set(BodyAnimator.Speed, stands ? Standing : GaitValue(isRunning: speed >= movement.runSpeed));

        cm.movement.maxForwardSpeed = stands
            ? 0
            : speedModifier * speed * postureFactor * (IsWading ? movement.waterMultiplier : 1);
        if (stands)
            cm.inputMoveDirection = Vector3.Zero;
    }

    public void MoveTowards(Vector3 direction)
    {
        if (!CanSteer || cm is null)
            return;

        facingDirection = direction;
        cm.inputMoveDirection = Transform.Forward;
        if (movement.minMovementSpeed > 0)
            speedModifier = Scalar.Clamp01(Vector3.Dot(direction, Transform.Forward));
    }

    public void MoveBackwards()
    {
        if (!CanSteer || cm is null)
            return;

        moved = false;
        speedModifier = 1;
        cm.inputMoveDirection = -Transform.Forward;
    }

    public void RotateTowards(Vector3 direction)
    {
        facingDirection = direction.LimitedTo(1);
        moved = false;
    }

    /// <summary>The first step of a frame: turns, and measures the speed.</summary>
    public void UpdateSteering()
    {
        if (!(moved && (movedByPathfinding || reachedEndOfPath)))
            UpdateFacingDirection();
        velocityMagnitude = Velocity.Flat.Length();
    }

    private void UpdateFacingDirection()
    {
        if (cm is not { canControl: true } || !CanSteer || facingDirection.Length() <= ShortestFacing)
            return;

        var grip = groundedWeight ? 1 : cm.movement.maxAirAcceleration / cm.movement.maxGroundAcceleration;
        var forward = ConstantSlerp(
            Transform.Forward,
            facingDirection,
            movement.maxRotationSpeed * grip * Clock.FrameTime
        );
        Transform.Rotation = Quaternion.Facing(forward.Across(Transform.Up), Transform.Up);
    }
}
