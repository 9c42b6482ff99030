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
