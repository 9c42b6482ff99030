namespace Kestrun;

/// <summary>What a character does while it stands about.</summary>
public abstract class BodyIdle
{
    /// <summary>With a clip player, the idle clips move only this bone's branch.</summary>
    public Transform? idleAnimSpine;

    /// <summary>Paired with the idle clips by index.</summary>
    public List<AudioClip?> idleSounds = [];

    /// <summary>Seconds of standing still before the first idle clip.</summary>
    public float idleTimeThreshold = 5;

    public abstract IReadOnlyList<AnimationClip?> IdleClips { get; }

    public abstract IReadOnlyList<AnimationClip> DanceClips { get; }

    /// <summary>Whether a character with dance clips also shows its idle clips, while it does not dance.</summary>
    public virtual bool IdlesBetweenDances => true;
}
