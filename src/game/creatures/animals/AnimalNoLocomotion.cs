namespace Kestrun;

/// <summary>An animal's gait clips. An animator plays its own, but these still time the footsteps.</summary>
public sealed class AnimalNoLocomotion : BodyFeet
{
    public AnimationClip? standingAnim;
    public AnimationClip? walkAnim;
    public AnimationClip? runAnim;

    /// <summary>Pairs of footsteps in one loop of the clip.</summary>
    public int walkCycles = 1;
    public int runCycles = 1;

    public Gaits Gaits => new(standingAnim, walkAnim, runAnim, walkCycles, runCycles);
}
