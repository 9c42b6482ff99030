/*
 * Trades through the shop's drawn pages and checks the money, the goods and the state of the HUD.
 * The constructor sets levelScore, which serves as the player's money, to 100. Open shows the shop
 * and picks a page and a tab, Take adds units to the deal by clicking a good, and "Buy" or "Sell"
 * carries it out. Some tests change the player between Take and the deal, to check that the deal
 * goes by what holds at that moment.
 */
namespace Kestrun.Game.Tests;

public sealed class ShopTests : MenuTest
{
    private readonly Shop shop;
    /// <summary>
    /// Take finds goods by this very instance, so a good that a test wants to pick must carry it.
    /// </summary>
    private readonly Texture picture = new(1, 1);

    public ShopTests()
    {
        shop = SceneObject.Create("Shop").Add<Shop>();
        GameStatus.levelScore = 100;
    }

    private PlayerHealth Health => Hero.playerHealth;

    [Theory]
    [InlineData(5, 4)]
    [InlineData(15, 10)]
    public void TheTraderPaysSeventyPercentForAllButTheLastLifeAndResellsAtTheFullPrice(int price, int paid)
    {
        (Health.lives, Health.lifePrice, Health.lifeTexture) = (3, price, picture);
        Open("Sell Goods", "Other");
        // Two of the three lives can go, as the last is kept. Seventy percent of 15 is 10.5 and
        // pays 10, of 5 is 3.5 and pays 4, as when halves round to the even number. The rounding
        // is done per life: two at 15 bring 20, not 21.
        Take(2);
        Click("Sell");
        Assert.Equal((1, 100 + 2 * paid), (Health.lives, GameStatus.levelScore));

        Click("Buy Goods");
        Take(1);
        Click("Buy");
        Assert.Equal((2, 100 + 2 * paid - price), (Health.lives, GameStatus.levelScore));
    }

    [Theory]
    [InlineData(40, "Not enough money!")]
    [InlineData(10, "Can't carry more!")]
    public void TheThirdClipIsRefusedForASecond(int price, string refusal)
    {
        var gun = Dormant<UniversalGun>();
        gun.clips = 3;
        Hero.weapons =
        [
            new()
            {
                weapon = gun,
                weaponMaxClips = price == 10 ? 5 : 9,
                ammoPrice = price,
                ammoTexture = picture,
                hasWeapon = true,
            },
        ];
        shop.goods = [new() { goodsType = PickupType.Ammo, amount = 9 }];
        Open("Buy Goods", "Ammo");

        // At a price of 40 the third clip would need 120 of the 100 held; at 10 the money is
        // enough, but the gun has 3 clips and a maximum of 5. Either way two are accepted, so the
        // gun ends with 5 clips and the stock with 7.
        Take(3);
        Assert.True(IsShown(refusal));
        // The refusal has to go by itself within a second, and the two clips already taken stay in
        // the deal.
        Pass(1);
        Assert.False(IsShown(refusal));

        Click("Buy");
        Assert.Equal((5, 100 - 2 * price, 7), (gun.clips, GameStatus.levelScore, shop.goods[0].amount));
    }

    [Fact]
    public void ASaleIsCutToWhatIsStillHeldAndArmourIsRepriced()
    {
        Hero.inventory =
        [
            new()
            {
                inventoryType = PickupType.Food,
                amount = 2,
                price = 10,
                points = 1,
                maxPoints = 1,
                inventoryTexture = picture,
            },
        ];
        (Health.hasArmor, Health.armor, Health.maxArmor, Health.armorPrice, Health.armorTexture) = (
            true,
            50,
            100,
            200,
            picture
        );
        Open("Sell Goods", "Other");
        // Two clicks take the food; once that is used up, the armour is the first good with the
        // picture and gets the third.
        Take(3);
        // Two units of food bring 7 each. Armour at 50 of 100 is worth half of 200, and seventy
        // percent of that is 70, which makes 84.
        Assert.True(IsShown("Armor 50%") && IsShown("Amount: 84"));

        (Hero.inventory[0].amount, Health.armor) = (1, 25);
        // One unit of food is left, for 7, and armour at 25 is worth 50, which pays 35, so the
        // sale brings 42 instead of the 84 shown before.
        Click("Sell");

        Assert.Equal((0, false, 100 + 7 + 35), (Hero.inventory[0].amount, Health.hasArmor, GameStatus.levelScore));
    }

    [Fact]
    public void APurchaseThatTheMoneyNoLongerCoversIsRefused()
    {
        (Health.lives, Health.lifePrice, Health.lifeTexture) = (1, 80, picture);
        shop.goods = [new() { goodsType = PickupType.Life, amount = 1 }];
        Open("Buy Goods", "Other");
        Take(1);

        // The life was taken while 100 covered its price of 80, so the refusal must come from a
        // second check at the purchase itself.
        GameStatus.levelScore = 50;
        Click("Buy");

        Assert.True(IsShown("Not enough money!"));
        Assert.Equal((1, 50), (Health.lives, GameStatus.levelScore));
    }

    [Fact]
    public void StockWithoutASlotAndUnfoundKeysAreNotOffered()
    {
        Hero.weapons = [new()];
        Hero.inventory =
        [
            new()
            {
                inventoryType = PickupType.FirstKey,
                price = 10,
                inventoryTexture = picture,
            },
        ];
        // None of these can be sold to him: the ammunition meets a weapon slot with nothing set,
        // index 40 lies beyond an inventory of one item, and the key has not been found yet.
        shop.goods =
        [
            new() { goodsType = PickupType.Ammo, amount = 1 },
            new()
            {
                goodsType = PickupType.Food,
                index = 40,
                amount = 1,
            },
            new() { goodsType = PickupType.FirstKey, amount = 1 },
        ];
        Open("Buy Goods", "Ammo");
        Assert.Equal(2, Shown.Items().Count(item => item.Caption == "Empty"));
        Click("Other");
        Assert.Equal(2, Shown.Items().Count(item => item.Caption == "Empty"));

        // Having had the key once is what puts it on offer; hasFirstKey, which tells that he holds
        // it now, is only set by the purchase.
        Hero.hadFirstKey = true;
        Take(1);
        Click("Buy");
        Assert.True(Hero.hasFirstKey);
    }

    [Fact]
    public void AForcedCloseGivesTheHudBackAndTheShopOpensAgain()
    {
        Open("Buy Goods", "Other");
        // A fade closes the shop without any input, and the HUD and the cursor must come back as
        // after a normal close.
        GameStatus.fade = true;
        Step();
        Assert.Equal((false, false, false), (Menu.showShop, Menu.hideGUI, Cursor.Visible));

        GameStatus.fade = false;
        Open("Sell Goods", "Other");
        // The second forced way out. The shop was left on its selling page, so "Select Action"
        // below shows that it starts again from its first page.
        Menu.PlayerChanged();
        Step();
        shop.ShowShop(true);
        Step();
        Assert.True(IsShown("Select Action"));
    }

    [Fact]
    public void APausedShopIgnoresCancelAndClosingItDoesNotPause()
    {
        shop.ShowShop(true);
        Menu.PauseGame();
        Tap(Buttons.Cancel);
        Click("Continue");
        // The shop had hidden the HUD and shown the cursor before the pause began, so ending the
        // pause must leave both as they are.
        Assert.Equal((true, true, true), (Menu.showShop, Menu.hideGUI, Cursor.Visible));

        Tap(Buttons.Cancel);
        // A time scale of 1 shows that the press that closed the shop did not open the pause menu
        // as well.
        Assert.Equal((false, 1), (Menu.showShop, Clock.TimeScale));
    }

    [Fact]
    public void TheMarkerOpensTheShopOnlyWhileTheHudIsShown()
    {
        shop.touchObject = SceneObject.Create("Marker").Add<SphereCollider>().Object;
        shop.touchObject.Transform.Position = new Vector3(0, 0, 2);

        // Two presses have to fail, one during a pause and one with the HUD hidden. The same press
        // works at the end, which shows that the marker was within reach.
        Menu.PauseGame();
        Tap(Buttons.Action);
        Menu.UnPauseGame();
        Menu.HideGUI(true);
        Tap(Buttons.Action);
        Assert.False(Menu.showShop);

        Menu.HideGUI(false);
        Tap(Buttons.Action);
        Assert.True(Menu.showShop);
    }

    private void Open(string page, string tab)
    {
        shop.ShowShop(true);
        Click(page);
        Click(tab);
    }

    /// <summary>Clicks the first good of the offer so many times.</summary>
    private void Take(int units)
    {
        // Looked up anew for each click, because the goods shown may change with the one before.
        for (var i = 0; i < units; i++)
            Click(() => Shown.Items().Find(item => item.Picture == picture));
    }
}
