namespace Kestrun;

/// <summary>How the weapon or the clips in a pickup fit what the player carries, judged before anything changes hands.</summary>
internal readonly struct WeaponOffer(Player player, Weapons slot, int amount)
{
    public Weapons Slot { get; } = slot;

    public UniversalGun? Gun { get; } = slot.weapon;

    public bool IsOwned { get; } = slot.hasWeapon;

    public bool IsAtLimit { get; } = player.weaponsCount >= player.maxCarriedWeapons;

    /// <summary>The player holds one weapon at a time, and exchanges it for each new one.</summary>
    public bool IsSwap { get; } =
        player.maxCarriedWeapons == 1 && GameStatus.instance.IfExists()?.autoselectWeapons == true;

    /// <summary>The clips that there is room for.</summary>
    public int Addable { get; } =
        slot.weapon is { } gun ? Math.Max(Math.Min(amount, slot.weaponMaxClips - gun.clips), 0) : 0;

    public bool IsGrenade => Slot.animationType == AnimType.Grenade;

    /// <summary>Whether only the ammunition could be of use.</summary>
    public bool HasNoPlaceForWeapon => IsSwap ? IsOwned : IsAtLimit;
}
