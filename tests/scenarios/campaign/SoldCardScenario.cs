namespace Kestrun.Scenarios;

/// <summary>
/// The gate's card is sold to the trader between two quests, and the game is quit and continued, which forgets what the
/// trader took in. The card can still be bought back, and it opens the gate.
/// </summary>
public sealed class SoldCardScenario : CampaignScenario
{
    public override string Name => "campaign/sold-card";

    private static Inventory Card => Hero.inventory.First(slot => slot.inventoryType == PickupType.FirstKey);

    protected override void Play()
    {
        PastTheFirstQuest(Level02);

        Advance(130, -19);
        Advance(90, -3);
        Advance(66, 14);
        Collect("GateCard");
        Expect(Hero.hasFirstKey, "the card to have been picked up");
        Advance(90, -3);
        Trade("Sell Goods", "Sell");
        Expect(Card.amount == 0 && !Hero.hasFirstKey, "the card to have been sold");

        RestartAndContinue();
        Expect(!Hero.hasFirstKey, "the sold card to stay sold");
        Trade("Buy Goods", "Buy");
        Expect(Card.amount == 1 && Hero.hasFirstKey, "the card to have been bought back");

        Advance(90, -3);
        Advance(66, 14);
        Advance(30, 44.5f);
        WaitSeconds(2);
        Advance(30, 51);
        UntilQuest(1, QuestState.Activated);
    }

    /// <summary>Walks up to the stall and moves the card across, on the given page.</summary>
    private void Trade(string page, string deal)
    {
        var stall = Find.First<Shop>()!.Transform;
        Advance(stall.Position + stall.Forward * 4);
        WalkTo(stall.Position + stall.Forward * 1.5f, until: () => IsShown("Select Action"));
        Choose(page);
        Choose("Other");
        Choose(Card.inventoryTexture);
        Choose(deal);
        Choose("Exit");
    }
}
