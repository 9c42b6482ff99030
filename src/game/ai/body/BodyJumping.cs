namespace Kestrun;

/// <summary>Jumps, falls and the damage that they do.</summary>
public abstract class BodyJumping
{
    /// <summary>Seconds into the clip at which it starts.</summary>
    public float jumpTimeStart;
    public AudioClip? landingSound;

    /// <summary>Seconds in the air after which a fall counts.</summary>
    public float fallTimeThreshold = 0.2f;
    public bool fallingDamage = true;

    /// <summary>Metres of fall up to which it is unhurt.</summary>
    public float injuredHeight = 5;

    /// <summary>Metres of fall that cost all its hit points.</summary>
    public float deadHeight = 10;

    /// <summary>Without any, the character knows neither jumps nor falls.</summary>
    public abstract IReadOnlyList<AnimationClip> JumpClips { get; }
}
