namespace Kestrun;

public enum DamageType
{
    Strike = 0,
    Bullet = 1,
    Explosion = 2,
    Water = 3,
    Fall = 4,

    /// <summary>A strike that infects the player.</summary>
    InfectedStrike = 5,
    Infection = 6,

    /// <summary>Stuns a character; with no damage that is all it does.</summary>
    Magic = 7,

    /// <summary>A victim that is able to dissolve dies that way.</summary>
    Annihilation = 8,
}
