namespace Kestrun.Scenarios;

/// <summary>In a desktop's window the start menu offers "Quit", which ends the game as closing the window does.</summary>
public sealed class QuitScenario : Scenario
{
    public override string Name => "menus/quit";

    protected override void Play()
    {
        Until(() => IsShown("New Game") && !GameStatus.fade, within: 30, steer: () => Tap(Keys.Return));
        Expect(!GameStatus.isTablet, "the phone's layout on a wide window");
        Expect(IsShown("Quit"), "\"Quit\" on the start menu");
        Click(Shown.Find(Localization.Translate("Quit"))!.Center);
        Expect(World.Current.IsQuitRequested, "the game to quit");
    }
}
