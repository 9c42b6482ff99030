/*
 * Hands an animal's jump clips to the shared jumping code and sets its fall time threshold to 0.4.
 */
namespace Kestrun;

/// <summary>An animal's jumps and falls.</summary>
public sealed class AnimalJumping : BodyJumping
{
    public List<AnimationClip> jumpAnim = [];

    public AnimalJumping() => fallTimeThreshold = 0.4f;

    public override IReadOnlyList<AnimationClip> JumpClips => jumpAnim;
}
