/*
 * Hands over weapons and ammunition. PickupAmmo judges everything through one WeaponOffer, built
 * before any change, so the later steps still see the old ownership and room after MoveAmmunition
 * has altered the gun and amount. A spent pickup is passed over silently, a refused one may show a
 * message, and one that gives something ends in Finish.
 */
namespace Kestrun;

public sealed partial class Pickup
{
    private bool IsWeapon => pickupType == PickupType.Weapon;

    public void PickupAmmo(Player player, int slotIndex)
    {
        if (player.weapons.ElementAtOrDefault(slotIndex) is not { } slot)
            return;

        var offer = new WeaponOffer(player, slot, amount);
        if (IsSpent(offer))
            return;

        if (IsRefused(offer))
        {
            if (IsWeapon ? !offer.IsOwned : offer is { IsGrenade: true, Gun: not null })
                player.InfoText("Can't carry more weapons");
            return;
        }

        MoveAmmunition(offer);
        // A weapon that is owned or has no place can still give up its clips; it then stays on the
        // ground with an amount of 0.
        if (IsWeapon && !offer.IsOwned && !offer.HasNoPlaceForWeapon)
            GiveWeapon(player, slotIndex, offer);
        else if (offer.Addable > 0)
            GiveAmmunition(player, slotIndex, offer);
        else
            return;

        Run(Finish());
    }

    // The gun that the player has just thrown away empty is not picked up again.
    private bool IsSpent(WeaponOffer offer) =>
        offer.Gun is { } gun
        && amount <= 0
        && (
            !IsWeapon
            || (
                GameStatus.instance.IfExists()?.autoselectWhenEmpty == true
                && offer.Slot.dropWhenEmpty
                && gun is { bulletsLeft: <= 0, clips: <= 0 }
            )
        );

    private bool IsRefused(WeaponOffer offer) =>
        IsWeapon
            ? offer.Addable == 0 && offer.HasNoPlaceForWeapon
            : offer.Addable == 0 || (offer.IsGrenade && offer.IsAtLimit);

    /// <summary>
    /// What doesn't fit is lost: with 6 of 8 clips and an amount of 5, Addable is 2, the gun gets 8
    /// and amount becomes 0. When nothing can be added to an owned gun, amount is kept.
    /// </summary>
    private void MoveAmmunition(WeaponOffer offer)
    {
        if (offer.Gun is not { } gun)
            return;

        if (offer.Addable > 0)
            gun.clips += offer.Addable;
        else if (offer.IsOwned || offer.Slot.weaponMaxClips != 0)
            return;
        else if (amount > 0)
            gun.bulletsLeft = amount; // A gun without spare clips comes with loose rounds.
        amount = 0;
    }

    private void GiveAmmunition(Player player, int slotIndex, WeaponOffer offer)
    {
        var name = Translate(offer.Slot.ammoName);
        player.InfoText(offer.Slot.weaponMaxClips > 1 ? $"{offer.Addable} {name}" : name);
        // Leaving before used is set keeps a weapon, now without clips, available to be taken
        // later.
        if (IsWeapon)
            return;

        used = true;
        if (slotIndex != player.currentWeapon && (offer.IsGrenade || (offer.IsOwned && player.weaponsCount == 0)))
            Equip(player, slotIndex, selectPrimary: false);
        else
            player.GetWeaponsCount();
    }

    private void GiveWeapon(Player player, int slotIndex, WeaponOffer offer)
    {
        var name = Translate(offer.Slot.weaponName);
        player.InfoText(
            offer.Addable == 0 ? name : $"{name} {Translate("and")} {offer.Addable} {Translate(offer.Slot.ammoName)}"
        );
        // A weapon that adds no clips pays no score, so one whose clips were taken earlier does
        // not pay twice.
        if (offer.Addable == 0)
            currScore = 0;

        // The old weapon goes first, because Equip may change the current slot from which
        // SlotToGiveUp starts.
        if (offer.IsSwap && offer.IsAtLimit)
            player.Drop(SlotToGiveUp(player), false);
        Equip(player, slotIndex, selectPrimary: true);
        // Makes Finish remove the object; OnUseBegan clears both flags for the next use.
        used = deleteAfterUse = true;
    }

    private static int SlotToGiveUp(Player player)
    {
        if (player.weapons[player.currentWeapon] is not { weapon: null, droppableWeapon: null })
            return player.currentWeapon;

        // The search starts at slot 1, so slot 0 is passed over; if no slot from there on holds a
        // weapon, the last one is named.
        var carried = player.weapons.FindIndex(1, slot => slot.hasWeapon);
        return carried >= 0 ? carried : player.weapons.Count - 1;
    }

    private static void Equip(Player player, int slotIndex, bool selectPrimary)
    {
        player.ActivateWeapon(slotIndex, true, false);
        if (GameStatus.instance.IfExists()?.autoselectWeapons == true)
            player.SelectWeapon(slotIndex, selectPrimary, true);
    }
}
