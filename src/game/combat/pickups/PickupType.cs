namespace Kestrun;

/// <summary>The kind of a pickup, an inventory slot or a shop good.</summary>
public enum PickupType
{
    Ammo = 0,
    Weapon = 1,
    FirstKey = 2,
    SecondKey = 3,
    ThirdKey = 4,
    Score = 5,
    Life = 6,
    Health = 7,
    HealthBag = 8,
    Food = 9,
    Item = 10,
    Drugs = 11,
    Armor = 12,
    Fuel = 13,
}
