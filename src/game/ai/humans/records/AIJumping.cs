/*
 * Hands the base class one optional jump clip as a list, empty without one.
 */
namespace Kestrun;

/// <summary>A person's jumps and falls.</summary>
public sealed class AIJumping : BodyJumping
{
    public AnimationClip? jumpingAnimation;

    public override IReadOnlyList<AnimationClip> JumpClips => jumpingAnimation is null ? [] : [jumpingAnimation];
}
