/*
 * Makes one round per language, from the start menu through a short game and back, and calls
 * Inspect on the pages it opens. InspectingScenario.Play repeats PlayInOneLanguage, so a round
 * must end on the start menu's main page, where the next language is chosen. The helpers close
 * what they open, because the next step walks or chooses from there.
 */
namespace Kestrun.Scenarios;

/// <summary>Leafs through the start menu, the shop, the dialogs, the pause menu and the high score in every language.</summary>
public sealed class PagesScenario : InspectingScenario
{
    public override string Name => "menus/pages";

    protected override string FirstScene => "ProvingGroundMenusStart";

    protected override void PlayInOneLanguage()
    {
        Expect(IsShown("Quit"), "a way out of the window");
        Choose("Credits");
        Inspect("credits");
        Choose("Back");
        LeafThroughOptions();

        Choose("New Game");
        Until(() => GameStatus.fade);
        UntilInControl();
        WalkTo("Purse");
        LeafThroughShop();
        LeafThroughDialogs();
        LeafThroughPause();

        WalkTo("WayOut", until: () => LevelStatus.pauseMenu.hideGUI);
        // InspectResult taps space until the screen fades, which leads from one result scene to
        // the next and at last back to the first scene.
        InspectResult("Score", "totals");
        InspectResult("GameOver", "high-score");
        UntilScene(FirstScene);
        Inspect("start");
    }

    private void LeafThroughOptions()
    {
        Choose("Options");
        foreach (var tab in (string[])["Audio", "Graphics", "Game", "System"])
        {
            Choose(tab);
            Inspect(tab.ToLowerInvariant(), mayScroll: true);
        }
        // Backs out by cancel and not by "Save/Back", as the tabs are only looked at.
        Tap(Buttons.Cancel);
    }

    private void LeafThroughShop()
    {
        WalkTo(-3.6f, 7.6f, near: 0.2f, until: () => IsShown("Buy Goods"));
        Inspect("shop");
        Choose("Buy Goods");
        Choose("Other");
        // Goods are picked by their texture, and "Cancel" then leaves the page without a purchase.
        Choose(Hero.inventory[0].inventoryTexture);
        Inspect("buy");
        Choose("Cancel");

        Choose("Sell Goods");
        Choose("Weapon");
        // Index 2 is WeaponSlot.Pistol.
        Choose(Hero.weapons[2].weaponTexture);
        Inspect("sell");
        Choose("Cancel");
        Choose("Exit");
    }

    private void LeafThroughDialogs()
    {
        // The dialog is inspected from the callback, while the question is still open.
        RecruitByKey("Fisherman", whileAsked: () => Inspect("recruit"));
        Tap("f1");
        Inspect("commands");
        Choose("Dismiss");
    }

    private void LeafThroughPause()
    {
        WalkTo("Giver", until: Manager.IsAnyQuestActive);
        // Stops once no quest is active, which would hold from the start if the walk to the giver
        // had not begun one.
        WalkTo("Post", until: () => !Manager.IsAnyQuestActive());
        WaitSeconds(1);
        Tap(Buttons.Cancel);
        Inspect("pause");
        Choose("Load Game");
        Inspect("list", mayScroll: true);
        Choose("Back");
        Choose("Continue");
    }
}
