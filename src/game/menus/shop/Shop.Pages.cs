/*
 * Draws the shop's window and turns clicks into calls on the rest of the class. OnGui picks the
 * start page or the goods page; each opens the window with BeginPage and must close it with
 * EndPage, which also handles the deal and leaving. On the goods page a click moves a good between
 * the offer and the basket, buyer, and the selected tab filters both shelves. Buying and selling
 * share this page, with IsBuying deciding the captions and the key filter.
 */
namespace Kestrun;

public sealed partial class Shop
{
    /// <summary>
    /// These values are positions in typeToolbarStrings, so reordering the tabs means changing them
    /// too. Any other position is treated as the last tab.
    /// </summary>
    private const int WeaponTab = 0,
        AmmoTab = 1;

    /// <summary>The start page's share of the menu's height.</summary>
    private const float StartPageShare = 0.5f;

    private string[] typeToolbarStrings = ["Weapon", "Ammo", "Other"];
    private int typeToolbarInt;

    /// <summary>Of the offer's shelf and of the basket's.</summary>
    private Vector2 scrollPosition;
    private Vector2 scrollPosition2;

    private static ShopGuiStyles Layout => GameStatus.instance.shopGuiStyles;

    protected override void OnGui()
    {
        // Nothing is drawn while time is stopped, so the shop does not show during a pause.
        if (Clock.TimeScale == 0 || !IsOpen || Customer is null)
            return;

        if (currentPage == ShopPage.Start)
            StartPage();
        else
            BuyGoods(Offer);
    }

    public void StartPage()
    {
        BeginPage(PageWindow.SmallShare * PageWindow.Menu.menuWidth, StartPageShare * PageWindow.Menu.menuHeight);
        Flow.Spring();
        Translated.Centered($"{Localization.Translate("Money:")} {GameStatus.levelScore}");
        Flow.Spring();

        // The choice is only noted here and acted on after EndPage, so the whole window is drawn
        // for the start page before Enter runs.
        var chosen = ShopPage.Start;
        using (Flow.Row())
        {
            if (Translated.Button("Buy Goods"))
                chosen = ShopPage.Buy;
            if (Translated.Button("Sell Goods"))
                chosen = ShopPage.Sell;
        }
        EndPage();

        if (chosen != ShopPage.Start)
            Enter(chosen);
    }

    /// <summary>Draws a goods page: the offer above, the basket below.</summary>
    public void BuyGoods(List<Goods> offer)
    {
        BeginPage(Layout.shopWidth, Layout.shopHeight);
        typeToolbarInt = Flow.Tabs(typeToolbarInt, typeToolbarStrings);
        // The filter is evaluated while DrawShelf loops, and the click is handled only once that
        // loop is over. Changing a list inside the loop would make its enumerator throw; the same
        // holds for the basket below.
        if (DrawShelf(offer.Where(IsOffered), ref scrollPosition) is { } taken)
            TakeIntoBasket(taken);
        Flow.Spring();
        if (DrawShelf(buyer.Where(IsOnTab), ref scrollPosition2) is { } returned)
            PutBack(returned);
        DrawSums();
        EndPage();
    }

    public void BeginPage(float width, float height)
    {
        var title = currentPage switch
        {
            ShopPage.Buy => "Buy Goods",
            ShopPage.Sell => "Sell Goods",
            _ => "Select Action",
        };
        PageWindow.UseSkin();
        PageWindow.Open(width, height, title, header: title);
    }

    /// <summary>Draws the bottom buttons and closes the window.</summary>
    public void EndPage()
    {
        // If any of these fails, the deal button is not drawn at all and only the leaving button
        // remains.
        var mayDeal =
            buyer.Count > 0 && Customer is { isDead: false } && Menu is { gameOver: false } && !GameStatus.fade;
        var leaving = currentPage == ShopPage.Start ? "Exit" : "Cancel";
        using (Flow.Row())
        {
            // The total is tested after the button call, so the button is still drawn for a basket
            // worth 0, but clicking it does nothing.
            if (mayDeal && Translated.Button(IsBuying ? "Buy" : "Sell") && BasketTotal != 0)
                Purchase(buyer);
            if (Translated.Button(leaving))
                ShowShop(false);
        }
        Flow.Close();
    }

    /// <summary>
    /// An entry with no units left may stay in its list; it is just not drawn.
    /// </summary>
    private bool IsOnTab(Goods entry) =>
        entry.amount > 0
        && typeToolbarInt switch
        {
            WeaponTab => entry.goodsType == PickupType.Weapon,
            AmmoTab => entry.goodsType == PickupType.Ammo,
            _ => entry.goodsType is not (PickupType.Weapon or PickupType.Ammo),
        };

    /// <summary>
    /// Applies to the offer only. The basket is filtered by tab alone, so these rules cannot hide a
    /// good that has already been taken. Keys are held back only when buying, while the bag is left
    /// out in both directions.
    /// </summary>
    private bool IsOffered(Goods entry) =>
        IsOnTab(entry)
        && (entry.goodsType != PickupType.Weapon || Things.IsPrimary(entry))
        && !Things.IsBag(entry)
        && !(IsBuying && sellOnlyFoundKeys && Things.IsUnfoundKey(entry));

    /// <summary>Gives the good that was clicked.</summary>
    private Goods? DrawShelf(IEnumerable<Goods> shelf, ref Vector2 offset)
    {
        // The loop goes on after a click, so the rest of the shelf is still drawn in that pass.
        Goods? clicked = null;
        var isEmpty = true;
        using var row = Flow.ScrollRow(ref offset);
        foreach (var entry in shelf)
        {
            isEmpty = false;
            if (DrawGood(entry))
                clicked = entry;
        }

        if (isEmpty)
            Translated.Centered(Localization.Translate("Empty"), Gui.Skin.Style(Layout.emptySellGuiStyle));
        return clicked;
    }

    private bool DrawGood(Goods entry)
    {
        // Weapons get a double-width picture. With a buttonWidth of 64 and a margin of 4, a weapon
        // is 2 * 64 + 8 = 136 wide and anything else 72.
        var width = (entry.goodsType == PickupType.Weapon ? 2 : 1) * Layout.buttonWidth + 2 * Gui.Skin.button.margin.X;
        var area = Gui.Skin.Style(Layout.areaGuiStyle);
        var button = Gui.Skin.Style(Layout.buttonGuiStyle);
        var tag = Gui.Skin.Style(IsMarkedDown(entry) ? Layout.markedGuiStyle : Layout.labelGuiStyle);

        // The column adds the area's padding and the button's margin on both sides, so that the
        // button fits at its full width.
        using var column = Flow.Column(area, new GuiSize(width + 2 * (area.padding.X + button.margin.X)));
        var isClicked = Flow.Button(entry.texture, button, new GuiSize(width, Layout.buttonHeight));
        using var tags = Flow.Row();
        Flow.Label($"{PriceOf(entry)}", tag, GuiSize.Snug);
        Flow.Spring();
        Flow.Label($"{entry.amount}", tag, GuiSize.Snug);
        return isClicked;
    }

    private void DrawSums()
    {
        // Of one height whatever it shows, so that the basket does not jump under the pointer.
        using var row = Flow.Row(size: new GuiSize(Height: Layout.buttonHeight));
        // The refusal takes the place of the sums while notEnough is set. Returning early still
        // closes the row, because using disposes it.
        if (notEnough)
        {
            Translated.Centered(Localization.Translate(notEnoughText));
            return;
        }

        Flow.Label($"{Localization.Translate("Amount:")} {BasketTotal}", size: GuiSize.Snug);
        Flow.Label(Localization.Translate(goodsName), Gui.Skin.Style(Layout.buttonGuiStyle));
        Flow.Label($"{Localization.Translate("Money left:")} {MoneyAfterDeal}", size: GuiSize.Snug);
    }
}
