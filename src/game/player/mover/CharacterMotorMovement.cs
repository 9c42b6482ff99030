namespace Kestrun;

/// <summary>A mover's speeds and gravity, in metres and seconds.</summary>
public sealed class CharacterMotorMovement
{
    /// <summary>The speed at full input; the owner rewrites it for each gait.</summary>
    public float maxForwardSpeed = 5;
    public float maxJumpSpeed = 5;

    /// <summary>Gain speed gradually. Slowing down is always immediate.</summary>
    public bool useAcceleration;
    public float maxGroundAcceleration = 30;
    public float maxAirAcceleration = 20;

    /// <summary>Lift a character that has sunk into the ground.</summary>
    public bool useRaycast;
    public LayerMask groundMask = 1;
    public float gravity = 10;
    public float maxFallSpeed = 20;

    /// <summary>Press the character down, so that it follows slopes and stairs in place of hopping off them.</summary>
    public bool pushDown;
    public bool enableOverlapRecovery = true;

    /// <summary>What the last move achieved.</summary>
    [Transient]
    public Vector3 velocity;
    public float jumpMultiplier = 1;
}
