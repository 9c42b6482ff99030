namespace Kestrun;

/// <summary>Speeds in metres a second, and turning.</summary>
public abstract class BodyMovement
{
    /// <summary>Degrees a second.</summary>
    public float maxRotationSpeed = 540;

    /// <summary>A speed up to this stops the character. Above 0 it also slows down while it turns.</summary>
    public float minMovementSpeed = 0.1f;
    public float walkSpeed = 1.6f;
    public float runSpeed = 3;
    public float waterMultiplier = 0.6f;

    /// <summary>Metres of water above which the water multiplier applies.</summary>
    public float depthToReduceSpeed = 0.6f;
}
