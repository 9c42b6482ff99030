/*
 * Keeps a player's stored values in plain fields, so that they can pass from slot to slot without
 * a Player object. The same Exchange both fills the fields and writes them out, depending on the
 * slot's access. numberOfWeapons and inventoryLength must be set before it is called, because they
 * size the arrays.
 */
namespace Kestrun;

/// <summary>The player's state on its way through a scene that has no player, from the slot that it reads to the one that it writes.</summary>
internal sealed class CarriedState
{
    public int numberOfWeapons;
    public int inventoryLength;

    /// <summary>
    /// Starting from 0 hit points keeps HoldsPlayer false until a read finds a player.
    /// </summary>
    private readonly PlayerHealth vitals = new() { hitPoints = 0 };
    private float savedTime = 0.5f;
    private bool run;
    private bool thirdPerson;
    private bool flashlight;
    private int currentWeapon;
    private int currWeaponMode;
    private (bool hasWeapon, int clips, int bulletsLeft, int noClipBullets)[] weapons = [];
    private (int invAmount, int invPoints)[] inventory = [];

    public bool HoldsPlayer => vitals.hitPoints != 0;

    public void Exchange(SaveSlot slot)
    {
        slot.Exchange(SaveKeys.Time, ref savedTime);
        PlayerSave.ExchangeVitals(slot, vitals);
        slot.Exchange(SaveKeys.Run, ref run);
        slot.Exchange(SaveKeys.ThirdPerson, ref thirdPerson);
        slot.Exchange(SaveKeys.Flashlight, ref flashlight);
        slot.Exchange(SaveKeys.CurrentWeapon, ref currentWeapon);
        // With no weapons there is no mode to carry, and the key is left untouched.
        if (numberOfWeapons != 0)
            slot.Exchange(SaveKeys.WeaponMode, ref currWeaponMode);

        // Resizing keeps the elements that still fit, so values read by one call survive into the
        // next; a smaller count drops the tail.
        Array.Resize(ref weapons, numberOfWeapons);
        // This starts at 0 while PlayerSave starts at 1, so the keys with index 0 go unread there.
        for (var i = 0; i < weapons.Length; i++)
        {
            slot.Exchange(SaveKeys.HasWeapon + i, ref weapons[i].hasWeapon);
            slot.Exchange(SaveKeys.Clips + i, ref weapons[i].clips);
            slot.Exchange(SaveKeys.BulletsLeft + i, ref weapons[i].bulletsLeft);
            slot.Exchange(SaveKeys.NoClipBullets + i, ref weapons[i].noClipBullets);
        }

        Array.Resize(ref inventory, inventoryLength);
        for (var i = 0; i < inventory.Length; i++)
        {
            slot.Exchange(SaveKeys.InventoryAmount + i, ref inventory[i].invAmount);
            slot.Exchange(SaveKeys.InventoryPoints + i, ref inventory[i].invPoints);
        }
    }
}
