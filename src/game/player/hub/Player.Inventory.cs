/*
 * Keeps track of which item slot is current and how many slots are filled. UpdateInventory polls
 * the input, steps between filled slots and hands a use request to UseHeldItem. NextInventory,
 * PreviousInventory and UseInventory only leave requests, which the next UpdateInventory picks up.
 * Code that lowers an amount calls SelectNextInventory afterwards, so that the current slot does
 * not stay on an empty one.
 */
namespace Kestrun;

// Choosing and counting items.
public sealed partial class Player
{
    /// <summary>How many slots hold something.</summary>
    [Transient]
    public int inventoriesCount;

    private readonly SlotStepper itemStepper = new();
    private AxisPress useAxis = new(Axes.PadUse);
    private bool inventoryShown;
    /// <summary>
    /// A request that waits for UpdateInventory. It is taken only while the inventory picture is on
    /// screen.
    /// </summary>
    private bool useInventory;

    /// <summary>The current slot, unless it is empty.</summary>
    public Inventory? HeldItem =>
        currentInventory >= 0 && currentInventory < inventory.Count && inventory[currentInventory].amount >= 1
            ? inventory[currentInventory]
            : null;

    public void UpdateInventory()
    {
        inventoryShown = playerGUI.inventoryGUI is { Object.IsActiveInHierarchy: true };
        int step = itemStepper.Read(inventoryShown);
        if (step != 0)
            StepToItem(step);

        // Read ahead of the early return, so the axis is polled even while the player is dead.
        bool padPressed = useAxis.Read() > 0;
        // The pad and the request need the inventory on screen; the UseInventory button works
        // without it.
        if (isDead || !((inventoryShown && (padPressed || useInventory)) || Input.WasPressed(Buttons.UseInventory)))
            return;

        useInventory = false;
        UseHeldItem();
    }

    public void NextInventory() => itemStepper.Request(1);

    public void PreviousInventory() => itemStepper.Request(-1);

    public void UseInventory() => useInventory |= inventoryShown;

    /// <summary>Leaves an empty slot for the nearest one that holds something, looking upward first.</summary>
    public void SelectNextInventory()
    {
        GetInventoriesCount();
        if (HeldItem is not null || inventoriesCount == 0)
            return;

        // With amounts 2, 1, 0, 0 and slot 2 current, nothing is found upward, so the last filled
        // slot, 1, is taken. The clamp makes a negative index start at 0, and a start equal to
        // Count is legal and finds nothing.
        int above = inventory.FindIndex(Scalar.Clamp(currentInventory, 0, inventory.Count), item => item.amount > 0);
        currentInventory = above >= 0 ? above : inventory.FindLastIndex(item => item.amount > 0);
    }

    /// <summary>Waits for the level's first frame to pass, in which a save may still fill the slots.</summary>
    public Routine SelectInventory()
    {
        while (Clock.LevelTime == 0)
            yield return Wait.Frame;
        SelectNextInventory();
    }

    public void GetInventoriesCount() => inventoriesCount = inventory.Count(item => item.amount > 0);

    public int GetInventoryCount(PickupType invType) =>
        inventory.Where(item => item.inventoryType == invType).Sum(item => item.amount);

    public void FoundItem(int index, int numFound)
    {
        if (index < 0 || index >= inventory.Count)
            return;

        // A found item becomes current only if the player holds nothing, so a pickup does not
        // replace the one in use.
        if (HeldItem is null)
            currentInventory = index;
        inventory[index].amount += numFound;
        GameStatus.itemsFound += numFound;
        GetInventoriesCount();
        Announce(inventory[index], "found");
        Object.Send(nameof(PlayerSpeech.GetItem));
    }

    private void PrepareInventory()
    {
        foreach (var item in inventory)
        {
            // Remembers the points of a full piece, which Spend restores when it opens the next
            // one. It must therefore run before any points are spent.
            item.maxPoints = item.points;
            // The key flags override whatever amount the slot was given.
            item.amount = item.inventoryType switch
            {
                PickupType.FirstKey => hasFirstKey ? 1 : 0,
                PickupType.SecondKey => hasSecondKey ? 1 : 0,
                PickupType.ThirdKey => hasThirdKey ? 1 : 0,
                _ => item.amount,
            };
        }
    }

    /// <summary>
    /// When no filled slot is found the current one stays.
    /// </summary>
    private void StepToItem(int step) =>
        currentInventory = SlotStepper.FirstAround(currentInventory, step, inventory.Count, index =>
            inventory[index].amount > 0
        ) ?? currentInventory;

    private void Announce(Inventory item, string what) =>
        InfoText($"{Localization.Translate(item.inventoryName)} {Localization.Translate(what)}");
}
