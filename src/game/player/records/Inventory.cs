namespace Kestrun;

/// <summary>One inventory slot. Its index is the item's identity in saves, pickups and the shop.</summary>
public sealed class Inventory
{
    public PickupType inventoryType = PickupType.HealthBag;
    public int amount;

    /// <summary>What is left in the item in use: health, food or liters.</summary>
    public int points;
    public int price;
    public string inventoryName = "";
    public Texture? inventoryTexture;

    /// <summary>The chance, 0 to 1, that eating it infects.</summary>
    public float infectionProbability;

    /// <summary>The points of a fresh item.</summary>
    [Transient]
    public float maxPoints;
}
