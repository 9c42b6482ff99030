/*
 * Both saves go through SaveAndReturn, which notes place and money, saves, lets the given delegate
 * restart and resume the game, and compares. The two calls differ in the button and in the way
 * back: the load list for the first, the jump button for the second. The order is fixed, since the
 * endless war is reached by finishing the game that was resumed.
 */
namespace Kestrun.Scenarios;

/// <summary>A game is saved by hand and resumed after a restart; so is the endless war that its ending unlocks.</summary>
public sealed class SavingScenario : Scenario
{
    public override string Name => "menus/saving";

    protected override string FirstScene => "ProvingGroundMenus";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("Giver", until: GameStatus.instance.IsAnyQuestActive);
        Tap(Buttons.Cancel);
        // An active quest keeps "Save Game" off the pause menu, so the quest is ended at the post
        // before the first save.
        Expect(!IsShown("Save Game"));
        Tap(Buttons.Cancel);
        WalkTo("Post", until: () => !GameStatus.instance.IsAnyQuestActive());
        WalkTo("Purse");

        SaveAndReturn("Save Game", () =>
        {
            RestartInStartMenu();
            Choose("Load Game");
            Screenshot("list");
            Choose("Load current");
        });

        WalkTo("WayOut", until: () => LevelStatus.pauseMenu.hideGUI);
        Until(() => IsShown("Endless War") && !GameStatus.fade, within: 40, steer: () => Hold("p", 0.5f));
        Choose("Endless War");
        UntilInControl();
        WalkTo(6, 4);

        SaveAndReturn("Save Endless", () =>
        {
            RestartInStartMenu();
            Tap(Buttons.Jump);
        });
    }

    private void SaveAndReturn(string button, Action comeBack)
    {
        WaitSeconds(1);
        var (place, money) = (HeroPosition, GameStatus.levelScore);
        Tap(Buttons.Cancel);
        Screenshot("paused");
        Choose(button);
        Expect(IsShown("Game Saved"));

        comeBack();
        // The fade has to be seen first, or UntilInControl might be met before the saved game has
        // come up.
        Until(() => GameStatus.fade);
        UntilInControl();
        ExpectNear(Vector3.Distance(HeroPosition, place), 0, 0.3f);
        ExpectEqual(GameStatus.levelScore, money);
    }
}
