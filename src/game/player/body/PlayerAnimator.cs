namespace Kestrun;

/// <summary>The parameters and states that the player's animator graph must have.</summary>
internal static class PlayerAnimator
{
    public const string Vertical = "vertical";
    public const string Horizontal = "horizontal";
    public const string FirstPerson = "firstPerson";
    public const string Crouched = "crouched";
    public const string Aimed = "aimed";
    public const string StateSpeed = "currStateSpeed";
    public const string HitIndex = "hitIndex";
    public const string JumpLeg = "jumpLeg";
    public const string Falling = "falling";
    public const string LadderClimbing = "ladderClimbing";
    public const string Waiting = "waiting";
    public const string DamageSide = "damage";
    public const string CurrentWeapon = "currentWeapon";

    public const string Jump = "jump";
    public const string Ladder = "ladder";
    public const string Death = "death";
    public const string Primary = "primary";
    public const string Idle = "idle";
    public const string Busy = "busy";
    public const string Fire = "fire";
    public const string Block = "block";
    public const string Duck = "duck";
    public const string Reload = "reload";
    public const string DeactivateBomb = "deactivateBomb";

    /// <summary>The player means to aim, though a wall or a hit may hold the aim down: the gun is not to be rested.</summary>
    public const string Raised = "raised";

    public const string Family = "animationTypeIndex";
    public const string PreviousFamily = "prevAnimTypeIndex";

    public const string HolsterTrigger = "holsterWeapon";
    public const string UnholsterTrigger = "unholsterWeapon";
    public const string HeavyDamageTrigger = "heavyDamageTrigger";
    public const string LiteDamageTrigger = "liteDamageTrigger";

    public const string AirborneState = "Airborne";
    public const string UnarmedFireState = "UnarmedFire";
    public const string MeleeFireState = "MeleeFire";
    public const string GrenadeFireState = "GrenadeFire";
    public const string BlockState = "Block";
    public const string DuckState = "Duck";
    public const string ReloadingState = "Reloading";
    public const string DeathState = "Death";
    public const string GetUpState = "GetUp";
    public const string LiteDamageState = "LiteDamage";

    /// <summary>Standing at ease, the gun hangs low in the right hand and the left hand is free.</summary>
    public const string GunRestingState = "GunResting";

    /// <summary>Passing the time with the gun held low, through the idle variations.</summary>
    public const string GunWaitingState = "GunWaiting";

    public static string HolsterState(AnimType family) => $"HolsterWeapon{(int)family}";

    public static string UnholsterState(AnimType family) => $"UnholsterWeapon{(int)family}";
}
