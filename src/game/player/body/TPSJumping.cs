namespace Kestrun;

/// <summary>How the player jumps and falls.</summary>
public sealed class TPSJumping
{
    public AudioClip? jumpingSound;
    public AudioClip? landingSound;

    /// <summary>Seconds over which the knees bend in the air, ready for the landing.</summary>
    public float jumpLandCrouchTime = 0.25f;

    /// <summary>Seconds in the air that make a fall.</summary>
    public float fallTimeThreshold = 0.2f;
    public bool fallingDamage = true;

    /// <summary>Metres from which a fall hurts, and from which it takes all health.</summary>
    public float injuredHeight = 4;
    public float deadHeight = 8;
    public bool doJumping = true;

    [Transient]
    public bool jump;

    /// <summary>Thrown by a jump pad: the landing does not hurt.</summary>
    [Transient]
    public bool superJump;

    /// <summary>A message has asked for a jump.</summary>
    [Transient]
    public bool doJump;

    /// <summary>The designer's jump height, which play overwrites.</summary>
    [Transient]
    public float currJumpHeight;

    /// <summary>Seconds in the air; it stops at the threshold.</summary>
    [Transient]
    public float fallingTimer;

    [Transient]
    public float startingHeight;

    public bool IsFalling => fallingTimer >= fallTimeThreshold;
}
