/*
 * Play collects the money, enters the shop, and leaves the trading to Buy and Sell, which both
 * work on the shotgun's Slot. Buy has to come first, because the shot and the sale need the gun
 * and shells it brings. Between them the hero leaves the counter, fires, and comes back to the
 * stall by the action button, so both ways into the shop are used.
 */
namespace Kestrun.Scenarios;

/// <summary>The hero is refused twice, buys a gun with shells, fires it and sells it again.</summary>
public sealed class ShopScenario : Scenario
{
    private const int Fuel = 4;

    public override string Name => "menus/shop";

    protected override string FirstScene => "ProvingGroundMenus";

    private static Weapons Slot => Hero.weapons[WeaponSlot.Shotgun];

    protected override void Play()
    {
        UntilInControl();
        WalkTo("Purse");
        // The sum decides what follows: 590 is too little for the scoped rifle that Buy tries
        // first, yet enough for the shotgun and a clip.
        ExpectEqual(GameStatus.levelScore, 590);
        WalkTo(-3.6f, 7.6f, near: 0.2f, until: () => IsShown("Buy Goods"));
        Screenshot("start");

        Buy();
        Draw(WeaponSlot.Shotgun);
        var loaded = Slot.weapon!.bulletsLeft;
        Look(yaw: 180);
        // Any drop below the count noted before counts as a shot; the tap is repeated until one
        // goes off.
        Until(() => Slot.weapon!.bulletsLeft < loaded, steer: () => Tap(Buttons.Fire1));

        WalkTo(-6.5f, 5.5f);
        Until(() => Find.First<Shop>()!.touchObject!.IsActive);
        Face(Find.First<Shop>()!.touchObject!.Transform.Position);
        Screenshot("stall");
        Tap(Buttons.Action);
        Sell();
    }

    private void Buy()
    {
        Choose("Buy Goods");
        Choose(Hero.weapons[WeaponSlot.ScopedRifle].weaponTexture);
        Expect(IsShown("Not enough money!"));
        Choose(Slot.weaponTexture);
        WaitSeconds(1);
        Screenshot("weapons");

        Choose("Other");
        Choose(Hero.inventory[Fuel].inventoryTexture);
        // The second choice of the same item is the one that must be refused for lack of room.
        Choose(Hero.inventory[Fuel].inventoryTexture);
        Expect(IsShown("Can't carry more!"));
        Screenshot("refused");

        Choose("Ammo");
        Choose(Slot.ammoTexture);
        // Read once the gun is chosen and just before "Buy", so the check below sees the one clip
        // bought here and not shells that came with the gun.
        var clips = Slot.weapon!.clips;
        Choose("Buy");
        Expect(Slot.hasWeapon && Slot.weapon.clips == clips + 1);
        Choose("Exit");
    }

    private void Sell()
    {
        var money = GameStatus.levelScore;
        Choose("Sell Goods");
        Choose("Weapon");
        Choose(Slot.weaponTexture);
        Screenshot("selling");
        Choose("Sell");
        // The shop pays 70% of the price, rounded: a gun priced 300 brings 210.
        ExpectEqual(GameStatus.levelScore - money, Scalar.RoundToInt(0.7f * Slot.weaponPrice));
        Expect(!Slot.hasWeapon && Hero.currentWeapon != WeaponSlot.Shotgun);

        Choose("Buy Goods");
        // Once sold, the gun must be on offer again, recognised by its picture.
        Expect(Shown.Items().Exists(item => item.Picture == Slot.weaponTexture));
    }
}
