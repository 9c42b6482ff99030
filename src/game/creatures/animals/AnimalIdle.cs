namespace Kestrun;

/// <summary>What an animal does while it stands about.</summary>
public sealed class AnimalIdle : BodyIdle
{
    /// <summary>Played in order, by a clip player only.</summary>
    public List<AnimationClip> danceAnim = [];

    /// <summary>Drawn at random. An empty entry is a rest.</summary>
    public List<AnimationClip?> idleAnim = [];

    public override IReadOnlyList<AnimationClip?> IdleClips => idleAnim;

    public override IReadOnlyList<AnimationClip> DanceClips => danceAnim;
}
