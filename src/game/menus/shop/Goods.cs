namespace Kestrun;

/// <summary>Some units of one thing that is traded. A designer sets only kind, index and amount.</summary>
public sealed class Goods
{
    public PickupType goodsType = PickupType.Weapon;

    /// <summary>The player's weapon or inventory slot; armour and lives have none.</summary>
    public int index;

    /// <summary>Units; for ammunition, clips.</summary>
    public int amount;

    /// <summary>Money for one unit at its full value.</summary>
    public int price;

    /// <summary>What is left in the unit, and what a full one has.</summary>
    public int points;
    public float maxPoints;

    /// <summary>A phrase name.</summary>
    public string name = "";
    public Texture? texture;

    internal bool IsInInventory =>
        goodsType is not (PickupType.Weapon or PickupType.Ammo or PickupType.Armor or PickupType.Life);

    /// <summary>The share of a full unit that is left.</summary>
    internal float Condition => maxPoints > 0 ? points / maxPoints : 1;

    internal bool IsSameAs(Goods other) =>
        goodsType == other.goodsType && (index == other.index || goodsType is PickupType.Armor or PickupType.Life);

    internal Goods WithAmount(int units)
    {
        var copy = (Goods)MemberwiseClone();
        copy.amount = units;
        return copy;
    }
}
