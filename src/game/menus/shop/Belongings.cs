/*
 * Translates between the player's slots and the Goods entries that are traded. Describe builds an
 * entry from a slot, ForSale collects entries for what the player can part with, and HasRoomFor
 * checks a basket against the carrying limits. Exchange then writes a deal straight into the
 * player and their health, as no copy of their state is kept here. DropWhatWasSold looks at the
 * counts that Exchange leaves behind, so it has to run after the sales.
 */
namespace Kestrun;

/// <summary>The player's things as a trader sees them: their prices, what is for sale and what more fits.</summary>
internal sealed class Belongings(Player player)
{
    private PlayerHealth Health => player.playerHealth;

    /// <summary>Full units, priced, named and pictured by the player's slots; none when there is no such slot.</summary>
    public Goods? Describe(PickupType kind, int index, int amount)
    {
        // An index outside a list gives null instead of throwing. Both lookups run for each kind,
        // although armour and lives use neither.
        var weapon = player.weapons.ElementAtOrDefault(index);
        var item = player.inventory.ElementAtOrDefault(index);
        return kind switch
        {
            PickupType.Weapon => weapon is null
                ? null
                : Full(weapon.weaponPrice, 1, weapon.weaponName, weapon.weaponTexture),
            PickupType.Ammo => weapon is null || !weapon.weapon.Exists()
                ? null
                : Full(weapon.ammoPrice, 1, weapon.ammoName, weapon.ammoTexture),
            PickupType.Armor => Full(
                Health.armorPrice,
                Health.maxArmor,
                Localization.Translate("Armor"),
                Health.armorTexture
            ),
            PickupType.Life => Full(Health.lifePrice, 1, Localization.Translate("Life"), Health.lifeTexture),
            _ => item is null ? null : Full(item.price, item.maxPoints, item.inventoryName, item.inventoryTexture),
        };

        // Points start at the rounded maximum, so a new entry counts as unworn. ForSale overwrites
        // them for armour that has been damaged.
        Goods Full(int price, float maxPoints, string name, Texture? texture) =>
            new()
            {
                goodsType = kind,
                index = index,
                amount = amount,
                price = price,
                points = Scalar.RoundToInt(maxPoints),
                maxPoints = maxPoints,
                name = name,
                texture = texture,
            };
    }

    /// <summary>Everything but an item that is partly spent, and the last life.</summary>
    public List<Goods> ForSale()
    {
        // The offer is built in the order weapons, ammunition, inventory, armour, lives. Slots
        // with nothing to sell are passed over by the local Offer.
        var offer = new List<Goods>();
        foreach (var (index, slot) in player.weapons.Index())
            Offer(PickupType.Weapon, index, slot.hasWeapon && slot.animationType != AnimType.Unarmed ? 1 : 0);
        foreach (var (index, slot) in player.weapons.Index())
            Offer(PickupType.Ammo, index, slot.weapon.IfExists()?.clips ?? 0);
        // A slot whose current unit has been used keeps that unit back. With 3 units and 40 of 100
        // points left, 2 are offered; with 1 unit, the amount is 0 and there is no entry.
        foreach (var (index, slot) in player.inventory.Index())
            Offer(slot.inventoryType, index, slot.maxPoints > slot.points ? slot.amount - 1 : slot.amount);
        // Armour is sold even when damaged, so its entry gets the points that are left: 50 of 100
        // gives a Condition of 0.5. Without armour Offer returns null and nothing is assigned.
        Offer(PickupType.Armor, 0, Health.hasArmor ? 1 : 0)?.points = Scalar.RoundToInt(Health.armor);
        // With 3 lives 2 are offered, and with 1 life none.
        Offer(PickupType.Life, 0, Health.lives - 1);
        return offer;

        Goods? Offer(PickupType kind, int index, int amount)
        {
            if (amount <= 0 || Describe(kind, index, amount) is not { } goods)
                return null;

            offer.Add(goods);
            return goods;
        }
    }

    /// <summary>Whether one more unit of a basket's entry can be carried with all that the basket holds.</summary>
    public bool HasRoomFor(Goods entry, List<Goods> basket) =>
        entry.goodsType switch
        {
            PickupType.Ammo => entry.amount + player.weapons[entry.index].weapon!.clips
                < player.weapons[entry.index].weaponMaxClips,
            PickupType.HealthBag => entry.amount + player.inventory[entry.index].amount < player.maxCarriedHealthBags,
            PickupType.Fuel => entry.amount + player.inventory[entry.index].amount < player.maxCarriedFuel,
            PickupType.Armor => entry.amount == 0 && !Health.hasArmor,
            PickupType.Food => CarriedFood() + UnitsOf(PickupType.Food, basket) < player.maxCarriedFood,
            PickupType.Weapon => entry.amount == 0
                && !player.weapons[entry.index].hasWeapon
                && player.weaponsCount + UnitsOf(PickupType.Weapon, basket) < player.maxCarriedWeapons,
            _ => true,
        };

    /// <summary>Whether it is a key that the player has not come by in this level.</summary>
    public bool IsUnfoundKey(Goods goods) =>
        goods.goodsType switch
        {
            PickupType.FirstKey => !player.hadFirstKey,
            PickupType.SecondKey => !player.hadSecondKey,
            PickupType.ThirdKey => !player.hadThirdKey,
            _ => false,
        };

    /// <summary>
    /// Without a bags script the right side is null, which equals no index, so the answer is false.
    /// </summary>
    public bool IsBag(Goods goods) =>
        goods.IsInInventory && goods.index == player.bagsScript.IfExists()?.bagsInventoryIndex;

    /// <summary>
    /// A slot is primary when FindPrimary gives back its own index. Slots that it maps to another
    /// one are kept off the weapon shelf by IsOffered.
    /// </summary>
    public bool IsPrimary(Goods weapon) => player.FindPrimary(weapon.index) == weapon.index;

    /// <summary>Gives the player the goods, or takes them away.</summary>
    public void Exchange(Goods goods, bool isBought)
    {
        // Used by ammunition, lives and inventory items. Weapons and armour are owned or not
        // owned, so their cases look only at isBought.
        var change = isBought ? goods.amount : -goods.amount;
        switch (goods.goodsType)
        {
            case PickupType.Weapon:
                // The last argument is true only for a purchase that lands in the slot the player
                // has selected now.
                player.ActivateWeapon(goods.index, isBought, isBought && goods.index == player.currentWeapon);
                if (!isBought)
                    player.weapons[goods.index].weaponOnBack.IfExists()?.IsActive = false;
                break;
            case PickupType.Ammo:
                // Needs a weapon object in the slot, even when no weapon is owned there. Describe
                // gives no ammunition entry for a slot without one.
                player.weapons[goods.index].weapon!.clips += change;
                break;
            // A sale sets the armour points to the maximum as well, so ownership must be read from
            // hasArmor, as ForSale does.
            case PickupType.Armor:
                (Health.hasArmor, Health.armor) = (isBought, Health.maxArmor);
                Health.armorObject.IfExists()?.IsActive = isBought;
                break;
            case PickupType.Life:
                Health.lives += change;
                break;
            default:
                player.inventory[goods.index].amount += change;
                // A purchase sets the key's flags at once, but a sale clears the flag only with
                // the last unit: selling 1 of 2 keys leaves it set. SetKey ignores kinds that are
                // not keys.
                if (isBought || player.inventory[goods.index].amount < 1)
                    SetKey(goods.goodsType, isBought);
                player.SelectNextInventory();
                break;
        }
    }

    /// <summary>Takes out of the player's hands what is no longer theirs.</summary>
    public void DropWhatWasSold()
    {
        // The inventory is indexed directly here, so bagsInventoryIndex must be a valid slot
        // whenever this last test is reached.
        if (
            player.tpsAnim.switched
            && player.bagsScript.IfExists() is { } bags
            && player.inventory[bags.bagsInventoryIndex].amount < 1
        )
            bags.RemoveBags();
        // True when the selected slot's weapon is gone. An unarmed slot is left out, because it
        // can lack a weapon without anything having been sold.
        if (
            player.weapons.ElementAtOrDefault(player.currentWeapon) is
            { hasWeapon: false, animationType: not AnimType.Unarmed }
        )
            player.SelectNewWeapon(true, true);
    }

    /// <summary>
    /// The "had" flag only ever goes from false to true here. A key that was sold therefore still
    /// counts as found in IsUnfoundKey.
    /// </summary>
    private void SetKey(PickupType kind, bool has)
    {
        if (kind == PickupType.FirstKey)
            (player.hasFirstKey, player.hadFirstKey) = (has, has || player.hadFirstKey);
        else if (kind == PickupType.SecondKey)
            (player.hasSecondKey, player.hadSecondKey) = (has, has || player.hadSecondKey);
        else if (kind == PickupType.ThirdKey)
            (player.hasThirdKey, player.hadThirdKey) = (has, has || player.hadThirdKey);
    }

    /// <summary>
    /// Food is limited over all slots together: slots holding 2 and 1 count as 3, to which
    /// HasRoomFor adds the food in the basket.
    /// </summary>
    private int CarriedFood() =>
        player.inventory.Where(slot => slot.inventoryType == PickupType.Food).Sum(slot => slot.amount);

    /// <summary>
    /// Adds up units, not entries, so one entry with an amount of 3 counts as 3.
    /// </summary>
    private static int UnitsOf(PickupType kind, List<Goods> list) =>
        list.Where(goods => goods.goodsType == kind).Sum(goods => goods.amount);
}
