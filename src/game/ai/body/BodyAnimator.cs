namespace Kestrun;

/// <summary>The parameters that the animator graphs of AI characters provide.</summary>
public static class BodyAnimator
{
    public const string Speed = "speed";
    public const string StateSpeed = "currStateSpeed";
    public const string Backwards = "backwards";
    public const string Fire = "fire";
    public const string Firing = "firing";
    public const string Crouched = "crouched";
    public const string Damage = "damage";
    public const string Waiting = "waiting";

    /// <summary>0 to 1: how far the aim is drawn back before the chest, for a target at arm's length.</summary>
    public const string Close = "close";

    public const string Jump = "jump";
    public const string Idle = "idle";
    public const string Reload = "reload";

    public const string Death = "deathTrigger";
    public const string HeavyHit = "heavyDamageTrigger";
    public const string Hit = "medDamageTrigger";
    public const string StartDance = "startDance";
    public const string StopDance = "stopDance";

    /// <summary>Seconds over which the damped parameters follow.</summary>
    public const float Damping = 0.1f;
}
