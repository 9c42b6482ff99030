namespace Kestrun;

/// <summary>What the player can do with a bomb.</summary>
public enum BombType
{
    /// <summary>It is a ghost, marking where one can be planted.</summary>
    ActivateBomb = 0,

    /// <summary>It is armed.</summary>
    DeactivateBomb = 1,
}
