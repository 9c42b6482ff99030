namespace Kestrun;

/// <summary>How a weapon is held and used. The animator's graph and its state names rely on the numbers.</summary>
public enum AnimType
{
    Unarmed = 0,
    Melee = 1,
    Pistol = 2,
    Weapon = 3,
    Grenade = 4,
    Special = 5,
}
