/*
 * Runs a trade at the shop by moving goods, one unit at a time, between an offer and a basket.
 * Entering a page sets currentPage first, because the offer, the price factor and the sign of the
 * total all depend on it. Moving units changes only these working lists; Purchase then settles the
 * money, hands over the goods and stores the remaining stock. Going back to the start page drops
 * the lists, and the basket with them.
 */
namespace Kestrun;

public sealed partial class Shop
{
    private const float RefusalTime = 1;
    private const string NoMoney = "Not enough money!";
    private const string NoRoom = "Can't carry more!";

    /// <summary>What is left of the trader's offer and of the player's, and the basket between them.</summary>
    private List<Goods> seller = [];
    private List<Goods> player = [];
    private List<Goods> buyer = [];

    private bool notEnough;
    private string notEnoughText = "";

    /// <summary>Names the good that was moved last.</summary>
    private string goodsName = "";

    private static Belongings Things => new(Customer!);

    private bool IsBuying => currentPage == ShopPage.Buy;
    private List<Goods> Offer => IsBuying ? seller : player;
    private float PriceFactor => IsBuying ? 1 : comission;
    private int BasketTotal => buyer.Sum(entry => entry.amount * PriceOf(entry));
    /// <summary>
    /// With 500 in hand and a basket worth 120, buying leaves 380 and selling leaves 620.
    /// </summary>
    private int MoneyAfterDeal => GameStatus.levelScore + (IsBuying ? -BasketTotal : BasketTotal);

    /// <summary>Builds the offer and an empty basket for the page that was entered.</summary>
    public void RecreateArrays()
    {
        seller =
        [
            .. goods
                .Where(entry => entry is { amount: > 0 })
                .Select(entry => Things.Describe(entry.goodsType, entry.index, entry.amount))
                .OfType<Goods>(),
        ];
        player = IsBuying ? [] : Things.ForSale();
        // The basket gets a zero entry for each good on offer, so the First lookups that pair the
        // two lists find a match.
        buyer = [.. Offer.Select(entry => entry.WithAmount(0))];
    }

    /// <summary>Carries out the deal. The game has run on since the page was entered, so the basket is checked anew.</summary>
    public void Purchase(List<Goods> basket)
    {
        // Must come before the money is counted, since it changes the amounts and the wear that
        // set the total.
        if (!IsBuying)
            CutToWhatIsHeld(basket);
        if (IsBuying && MoneyAfterDeal < 0)
        {
            Run(NotEnough(NoMoney));
            return;
        }

        GameStatus.levelScore = MoneyAfterDeal;
        foreach (var entry in basket.Where(entry => entry.amount > 0))
        {
            Things.Exchange(entry, IsBuying);
            if (!IsBuying)
                Restock(entry);
        }
        Things.DropWhatWasSold();
        // Units bought have already left seller and units sold have just joined it. ShowShop below
        // replaces the seller list, so the stock must be taken over first.
        goods = seller;

        Stage.PlayOnce(this, Layout.purchaseSound);
        // On a goods page this only returns to the start page; the shop stays open.
        ShowShop(false);
    }

    /// <summary>Shows a refusal for a moment, unless one is shown.</summary>
    public Routine NotEnough(string text)
    {
        if (notEnough)
            yield break;

        (notEnough, notEnoughText, goodsName) = (true, text, "");
        yield return Wait.Seconds(RefusalTime);
        notEnough = false;
    }

    private void Enter(ShopPage page)
    {
        currentPage = page;
        RecreateArrays();
    }

    private void ReturnToStart()
    {
        if (currentPage != ShopPage.Start)
            (currentPage, seller, player, buyer, goodsName) = (ShopPage.Start, [], [], [], "");
    }

    /// <summary>Worn armour sells by what is left of it.</summary>
    private int PriceOf(Goods entry) =>
        Scalar.RoundToInt(
            PriceFactor * (!IsBuying && entry.goodsType == PickupType.Armor ? entry.Condition : 1) * entry.price
        );

    /// <summary>
    /// Compares rounded prices, so wear too slight to change the price does not count.
    /// </summary>
    private bool IsMarkedDown(Goods entry) => PriceOf(entry) != Scalar.RoundToInt(PriceFactor * entry.price);

    private void TakeIntoBasket(Goods offered)
    {
        var entry = buyer.First(offered.IsSameAs);
        // MoneyAfterDeal already allows for the basket, so this asks whether one more unit is
        // affordable.
        if (IsBuying && MoneyAfterDeal < PriceOf(offered))
            Run(NotEnough(NoMoney));
        else if (IsBuying && !Things.HasRoomFor(entry, buyer))
            Run(NotEnough(NoRoom));
        else
            MoveUnit(offered, entry);
    }

    private void PutBack(Goods entry) => MoveUnit(entry, Offer.First(entry.IsSameAs));

    private void MoveUnit(Goods from, Goods to)
    {
        from.amount--;
        to.amount++;
        goodsName = IsMarkedDown(from) ? $"{from.name} {Scalar.RoundToInt(from.Condition * 100)}%" : from.name;
    }

    private static void CutToWhatIsHeld(List<Goods> basket)
    {
        var held = Things.ForSale();
        foreach (var entry in basket)
        {
            var now = held.Find(entry.IsSameAs);
            // With 3 in the basket and 1 still held, 1 is sold; a good no longer held drops to 0
            // and Purchase skips it.
            entry.amount = Math.Min(entry.amount, now?.amount ?? 0);
            entry.points = now?.points ?? 0;
        }
    }

    private void Restock(Goods sold)
    {
        if (seller.Find(sold.IsSameAs) is { } stocked)
            stocked.amount += sold.amount;
        else
            seller.Add(sold);
    }
}
