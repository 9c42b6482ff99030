/*
 * Gives the player what a pickup other than a weapon or ammunition holds. TryGive picks the giving
 * method by pickupType, and its answer tells ApplyPickup whether the pickup was taken: true marks
 * it used and runs Finish, false leaves it to be tried again while the player stays in the
 * trigger. Keys find their slots by type, the other stored goods by index. The amount handed over
 * is the one drawn in OnUseBegan.
 */
namespace Kestrun;

public sealed partial class Pickup
{
    /// <summary>The player sighs with relief at a heal of this share of full health, when this share was missing.</summary>
    private const float BigHealShare = 0.1f;
    private const float BadlyHurtShare = 0.5f;

    private static string Translate(string phrase) => Localization.Translate(phrase);

    /// <summary>
    /// For goods with a limit HasRoom runs first, so a refusal shows its message and Stow is not
    /// reached. Ammo and Weapon end in the false case because ApplyPickup sends them to PickupAmmo.
    /// </summary>
    private bool TryGive(Player player) =>
        pickupType switch
        {
            PickupType.FirstKey => GiveKey(player, ref player.hasFirstKey, ref player.hadFirstKey),
            PickupType.SecondKey => GiveKey(player, ref player.hasSecondKey, ref player.hadSecondKey),
            PickupType.ThirdKey => GiveKey(player, ref player.hasThirdKey, ref player.hadThirdKey),
            PickupType.Score => GiveMoney(),
            PickupType.Life => GiveLives(player),
            PickupType.Health => GiveHealth(player),
            PickupType.HealthBag => HasRoom(player, player.maxCarriedHealthBags) && Stow(player),
            PickupType.Food => HasRoom(player, player.maxCarriedFood) && Stow(player),
            PickupType.Fuel => HasRoom(player, player.maxCarriedFuel) && Stow(player),
            PickupType.Drugs => Stow(player),
            PickupType.Item => GiveItem(player),
            PickupType.Armor => GiveArmor(player),
            _ => false,
        };

    /// <summary>
    /// The ref parameters write straight into the player's own fields. Only has refuses the key;
    /// had is set but not tested here.
    /// </summary>
    private bool GiveKey(Player player, ref bool has, ref bool had)
    {
        if (has)
            return false;

        has = had = true;
        ConsumedKeys.OfLevelKey(pickupType).Queue();
        foreach (var slot in player.inventory.Where(slot => slot.inventoryType == pickupType))
        {
            slot.amount++;
            player.InfoText($"{Translate("You've got")} {Translate(slot.inventoryName)}");
        }
        RefreshInventory(player);
        return true;
    }

    private bool GiveMoney()
    {
        // A score other than 0 is already in currScore, which Finish pays out; with a score of 0
        // the drawn amount is paid instead.
        if (score == 0)
            currScore = amount;
        return true;
    }

    private bool GiveLives(Player player)
    {
        var vitals = player.playerHealth;
        player.InfoText($"{Translate("Lives")} + {amount}");
        // Tested before the lives are added, so it judges the count with which the player arrived.
        if (vitals.lives <= 1)
            player.Object.Send(nameof(PlayerSpeech.GetLife));

        vitals.lives += amount;
        vitals.hitPoints = vitals.maximumHitPoints;
        vitals.infected = false;
        vitals.armor = vitals.maxArmor;
        return true;
    }

    private bool GiveHealth(Player player)
    {
        var vitals = player.playerHealth;
        var full = vitals.maximumHitPoints;
        // Rounding makes 99.6 of 100 count as full. Exhausted oxygen or food also refuses the
        // heal, and the pickup stays.
        if (
            Scalar.RoundToInt(vitals.hitPoints) >= full
            || vitals.oxigenAmount <= 0
            || vitals.foodAmount <= 0
            || amount <= 0
        )
            return false;

        // Must be read before AddHealth. With 87.6 of 100 left and an amount of 30, the message
        // says 12; the sigh would need an amount of at least 10 and at least 50 missing.
        var missing = full - vitals.hitPoints;
        player.InfoText($"{Translate("Health")} + {Math.Min(amount, Scalar.RoundToInt(missing))}");
        if (amount >= full * BigHealShare && missing >= full * BadlyHurtShare)
            player.Object.Send(nameof(PlayerSpeech.GetHealth));

        vitals.AddHealth(amount);
        if (vitals.hitPoints >= full - 1)
            vitals.infected = false;
        return true;
    }

    private static bool GiveArmor(Player player)
    {
        var vitals = player.playerHealth;
        // Worn armor below its maximum is filled up again; the drawn amount plays no part.
        if (vitals.hasArmor && vitals.armor >= vitals.maxArmor)
            return false;

        player.InfoText("Armor found");
        (vitals.hasArmor, vitals.armor) = (true, vitals.maxArmor);
        vitals.armorObject.IfExists()?.IsActive = true;
        return true;
    }

    private bool GiveItem(Player player)
    {
        if (SlotOf(player) is not null)
            player.FoundItem(index, amount);
        return true;
    }

    private bool HasRoom(Player player, int limit)
    {
        if (player.GetInventoryCount(pickupType) < limit)
            return true;

        var refusal = Translate("Can't carry one more");
        player.InfoText(SlotOf(player) is { } slot ? $"{refusal} {Translate(slot.inventoryName)}" : refusal);
        return false;
    }

    private bool Stow(Player player)
    {
        if (SlotOf(player) is { } slot)
        {
            player.InfoText($"{Translate(slot.inventoryName)} {Translate("found")}");
            slot.amount += amount;
            RefreshInventory(player);
        }
        return true;
    }

    /// <summary>
    /// Call it after the slots have changed: the selection jumps to this pickup's slot only when
    /// the selected slot is absent or its amount is not above 0.
    /// </summary>
    private void RefreshInventory(Player player)
    {
        player.GetInventoriesCount();
        if (
            SlotOf(player) is not null
            && player.inventory.ElementAtOrDefault(player.currentInventory) is not { amount: > 0 }
        )
            player.currentInventory = index;
    }

    /// <summary>
    /// Null when index lies outside the list, negative values included, so callers test for null
    /// instead of checking the range.
    /// </summary>
    private Inventory? SlotOf(Player player) => player.inventory.ElementAtOrDefault(index);
}
