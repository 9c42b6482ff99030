/*
 * Moves a player's health, weapons, inventory and view settings between a Player and a slot.
 * Vitals and belongings go through exchange methods shared by Write and Read, whose direction
 * follows the slot's access; the remaining values are handled separately because reading them
 * needs checks. Read depends on its order: the current weapon is chosen before its burst mode is
 * applied, and the level keys come last because they are worked out from the restored inventory.
 * CarriedState uses the same keys and ExchangeVitals, so a change to the stored layout must suit
 * both.
 */
namespace Kestrun;

/// <summary>A player's vitals and belongings in a slot.</summary>
internal static class PlayerSave
{
    public static void Write(SaveSlot slot, Player player)
    {
        ExchangeVitals(slot, player.playerHealth);
        if (player.tpsAnim.Exists())
            slot.Set(SaveKeys.Run, player.tpsAnim.run);
        if (player.tpsCam.Exists())
            slot.Set(SaveKeys.ThirdPerson, player.tpsCam.startThirdPerson);
        slot.Set(SaveKeys.Flashlight, player.flashlight);
        slot.Set(SaveKeys.PreviousWeapon, player.hiddenWeapon);
        slot.Set(SaveKeys.CurrentWeapon, player.currentWeapon);
        if (CurrentGun(player) is { } gun)
            slot.Set(SaveKeys.WeaponMode, (int)gun.burstMode);
        ExchangeSlots(slot, player);
    }

    public static void Read(SaveSlot slot, Player player)
    {
        ExchangeVitals(slot, player.playerHealth);
        if (player.tpsAnim.Exists())
            slot.WherePresent.Exchange(SaveKeys.Run, ref player.tpsAnim.run);
        // In headset mode the stored view is ignored and first person is asked for.
        player.tpsCam.IfExists()?.SwitchView(!GameStatus.headsetMode && slot.Flag(SaveKeys.ThirdPerson));
        player.flashlight = slot.Flag(SaveKeys.Flashlight);
        // An index that is missing or outside the list falls back to 0, the bare hands: with 5
        // weapons, a stored 7 becomes 0.
        player.previousWeapon = player.hiddenWeapon = slot.Index(SaveKeys.PreviousWeapon, player.weapons.Count) ?? 0;
        player.currentWeapon = slot.Index(SaveKeys.CurrentWeapon, player.weapons.Count) ?? 0;
        // A number that BurstMode does not define is ignored, so the gun keeps the mode it has.
        if (slot.Int(SaveKeys.WeaponMode) is { } mode && Enum.IsDefined((BurstMode)mode))
            CurrentGun(player)?.burstMode = (BurstMode)mode;
        ExchangeSlots(slot, player);
        RestoreLevelKeys(player);
    }

    /// <summary>
    /// With Read access an absent key sets its field to 0 or false; with ReadPresent the field
    /// keeps its value.
    /// </summary>
    public static void ExchangeVitals(SaveSlot slot, PlayerHealth vitals)
    {
        slot.Exchange(SaveKeys.HitPoints, ref vitals.hitPoints);
        slot.Exchange("foodAmount", ref vitals.foodAmount);
        slot.Exchange("infected", ref vitals.infected);
        slot.Exchange("hasArmor", ref vitals.hasArmor);
        slot.Exchange("armor", ref vitals.armor);
        slot.Exchange("lives", ref vitals.lives);
    }

    /// <summary>
    /// Gives null for an index outside the list and for an entry without a gun, so callers need no
    /// range check.
    /// </summary>
    private static UniversalGun? CurrentGun(Player player) =>
        player.weapons.ElementAtOrDefault(player.currentWeapon)?.weapon.IfExists();

    private static void ExchangeSlots(SaveSlot slot, Player player)
    {
        // Slot 0 is the bare hands.
        for (var i = 1; i < player.weapons.Count; i++)
        {
            slot.Exchange(SaveKeys.HasWeapon + i, ref player.weapons[i].hasWeapon);
            // An entry without a gun still has its ownership stored, but no ammunition.
            if (player.weapons[i].weapon.IfExists() is not { } gun)
                continue;

            slot.Exchange(SaveKeys.Clips + i, ref gun.clips);
            slot.Exchange(SaveKeys.BulletsLeft + i, ref gun.bulletsLeft);
            slot.Exchange(SaveKeys.NoClipBullets + i, ref gun.noClipBullets);
        }

        for (var i = 0; i < player.inventory.Count; i++)
        {
            // Reading skips absent keys, so an item that the slot does not know keeps its present
            // amount, whereas the weapon values above become 0 under Read access. Writing is
            // unaffected by WherePresent.
            slot.WherePresent.Exchange(SaveKeys.InventoryAmount + i, ref player.inventory[i].amount);
            slot.WherePresent.Exchange(SaveKeys.InventoryPoints + i, ref player.inventory[i].points);
        }
    }

    private static void RestoreLevelKeys(Player player)
    {
        Restore(PickupType.FirstKey, ref player.hasFirstKey, out player.hadFirstKey);
        Restore(PickupType.SecondKey, ref player.hasSecondKey, out player.hadSecondKey);
        Restore(PickupType.ThirdKey, ref player.hasThirdKey, out player.hadThirdKey);

        // A key carried with amount 1 sets both flags. With amount 0, had depends on whether a
        // save recorded the key as consumed, and has keeps its earlier value, since it is only
        // ever switched on here.
        void Restore(PickupType kind, ref bool has, out bool had)
        {
            var isCarried = player.inventory.Exists(item => item.inventoryType == kind && item.amount > 0);
            has |= isCarried;
            had = isCarried || ConsumedKeys.OfLevelKey(kind).IsConsumed;
        }
    }
}
