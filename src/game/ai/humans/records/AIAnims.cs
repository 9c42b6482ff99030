namespace Kestrun;

/// <summary>The clips that go with one weapon.</summary>
public sealed class AIAnims
{
    public AnimationClip? aimingAnim;

    /// <summary>Played in place of the aiming and the shooting clips while the target is at arm's length.</summary>
    public AnimationClip? closeAimingAnim;
    public AnimationClip? shootAnim;
    public AnimationClip? reloadAnim;
    public AnimationClip? noLocomotionStand;
    public AnimationClip? noLocomotionWalk;
    public AnimationClip? noLocomotionRun;

    /// <summary>Pairs of footsteps in one loop of the clip.</summary>
    public int walkCycles = 1;
    public int runCycles = 1;

    public Gaits Gaits => new(noLocomotionStand, noLocomotionWalk, noLocomotionRun, walkCycles, runCycles);
}
