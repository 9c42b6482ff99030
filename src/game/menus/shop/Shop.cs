namespace Kestrun;

/// <summary>
/// A trader, opened by walking into its volume or by its marker. It hides the HUD and does not pause
/// the game. Being open is the menu's flag, so a level has one shop.
/// </summary>
public sealed partial class Shop : MarkedSpot
{
    /// <summary>The stock. What the player sells joins it; it is not saved.</summary>
    public List<Goods> goods = [];

    /// <summary>The share of a price that the trader pays.</summary>
    public float comission = 0.7f;

    /// <summary>A key is offered only once the player has come by it in this level.</summary>
    public bool sellOnlyFoundKeys = true;

    [Transient]
    public ShopPage currentPage;

    public Shop() => touchDistance = 6;

    private static PauseMenu? Menu => LevelStatus.pauseMenu.IfExists();
    private static Player? Customer => LevelStatus.player.IfExists();
    private static bool IsOpen => Menu is { showShop: true };
    private static bool IsHudShown => Menu is { hideGUI: false };

    protected override bool IsOnOffer => !IsOpen;

    protected override void SetUp() => typeToolbarStrings = [.. typeToolbarStrings.Select(Localization.Translate)];

    protected override void OnFrame()
    {
        if (GameStatus.fade || LevelStatus.vehicle || Customer is not { isDead: false })
        {
            CloseByForce();
            return;
        }

        // A change of the controlled character closes the shop through the menu's flag alone.
        if (!IsOpen && currentPage != ShopPage.Start)
            ReturnToStart();
        if (Clock.TimeScale == 0)
            return;

        if (IsOpen && Input.WasPressed(Buttons.Cancel))
            ShowShop(false);
        else if (IsHudShown && Marker.IsUsed(touchObject, touchDistance))
            ShowShop(true);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (IsHudShown && other.Has<Player>())
            ShowShop(true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        HideMarker();
        notEnough = false;
        ReturnToStart();
        if (IsOpen)
            ShowShop(false);
    }

    /// <summary>Opens or closes the shop; from a goods page it goes back to the start page instead.</summary>
    public void ShowShop(bool start)
    {
        if (currentPage != ShopPage.Start)
        {
            ReturnToStart();
            return;
        }
        if (Menu is not { } menu)
            return;

        if (!start)
            menu.Object.Send(nameof(PauseMenu.Skip));
        menu.LockCursor(!start);
        menu.showShop = start;
        menu.HideGUI(start);
    }

    private void CloseByForce()
    {
        ReturnToStart();
        if (IsOpen && Customer is { isDead: false })
            ShowShop(false);
        Menu?.showShop = false;
    }
}
