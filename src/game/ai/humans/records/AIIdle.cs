namespace Kestrun;

/// <summary>How a person passes the time. With a clip player, one that has dance clips shows no idle clips.</summary>
public sealed class AIIdle : BodyIdle
{
    public List<AnimationClip> danceAnimations = [];

    /// <summary>An empty entry is a turn of just standing.</summary>
    public List<AnimationClip?> idleAnimations = [];

    public override IReadOnlyList<AnimationClip?> IdleClips => idleAnimations;

    public override IReadOnlyList<AnimationClip> DanceClips => danceAnimations;

    public override bool IdlesBetweenDances => false;
}
