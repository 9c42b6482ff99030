namespace Kestrun;

/// <summary>Reactions to hits, by the side that they come from. A set counts only with clips for all four sides.</summary>
public abstract class BodyDamage
{
    public List<AnimationClip> impactFront = [];
    public List<AnimationClip> impactBack = [];
    public List<AnimationClip> impactLeft = [];
    public List<AnimationClip> impactRight = [];
    public List<AnimationClip> impactHeavyFront = [];
    public List<AnimationClip> impactHeavyBack = [];
    public List<AnimationClip> impactHeavyLeft = [];
    public List<AnimationClip> impactHeavyRight = [];

    /// <summary>Whether the character stands still during a reaction.</summary>
    public bool stopOnImpact = true;

    /// <summary>Metres that a hit knocks it back.</summary>
    public float impactForce = 0.02f;

    public List<AnimationClip> deathFront = [];
    public List<AnimationClip> deathBack = [];
    public List<AnimationClip> deathLeft = [];
    public List<AnimationClip> deathRight = [];

    public ReactionSet Impacts => new(impactFront, impactBack, impactLeft, impactRight);

    public ReactionSet HeavyImpacts => new(impactHeavyFront, impactHeavyBack, impactHeavyLeft, impactHeavyRight);

    public ReactionSet Deaths => new(deathFront, deathBack, deathLeft, deathRight);
}
