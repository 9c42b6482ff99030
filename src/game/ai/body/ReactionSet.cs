/*
 * Groups the clips of a reaction by the side of the hit, and treats a set with an empty side as
 * having none, so IsComplete must be tested before picking from a side.
 */
namespace Kestrun;

/// <summary>The clips of one kind of reaction.</summary>
public readonly record struct ReactionSet(
    List<AnimationClip> Front,
    List<AnimationClip> Back,
    List<AnimationClip> Left,
    List<AnimationClip> Right
)
{
    public bool IsComplete => Front.Count > 0 && Back.Count > 0 && Left.Count > 0 && Right.Count > 0;

    /// <summary>None of an incomplete set.</summary>
    public IEnumerable<AnimationClip> Clips => IsComplete ? [.. Front, .. Back, .. Left, .. Right] : [];

    public List<AnimationClip> this[HitSide side] =>
        side switch
        {
            HitSide.Front => Front,
            HitSide.Back => Back,
            HitSide.Left => Left,
            _ => Right,
        };
}
