namespace Kestrun;

/// <summary>Where a weapon aim takes its target from.</summary>
public enum Target
{
    /// <summary>What the aim ray hits.</summary>
    CameraAimTarget = 0,

    /// <summary>A point far along the aim ray.</summary>
    CameraFixedTarget = 1,
    CustomTarget = 2,

    /// <summary>The custom target, for an AI character's weapon.</summary>
    EnemyWeapon = 3,

    /// <summary>The custom target, which on the player is what the head looks at.</summary>
    Eye = 4,
}
