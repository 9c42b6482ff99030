namespace Kestrun;

/// <summary>What the player does when left standing.</summary>
public sealed class TPSIdle
{
    /// <summary>In the order of the animator's "waiting" blend. Their lengths time the variations.</summary>
    public List<AnimationClip?> idleAnimations = [];

    /// <summary>None, or one for each animation.</summary>
    public List<AudioClip?> idleSounds = [];

    /// <summary>Seconds of standing still before the first variation.</summary>
    public float idleTimeThreshold = 5;

    [Transient]
    public bool doWaiting;

    /// <summary>When the player last did something.</summary>
    [Transient]
    public float idleTimer;

    /// <summary>When the current variation ends.</summary>
    [Transient]
    public float idleLengthTimer;

    [Transient]
    public int randomNumber;

    [Transient]
    public AnimationClip? waitingAnimation;
}
