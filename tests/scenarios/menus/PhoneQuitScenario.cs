namespace Kestrun.Scenarios;

/// <summary>A phone's own system ends the game, so its start menu keeps "Quit" for the tablet's layout.</summary>
public sealed class PhoneQuitScenario : Scenario
{
    public override string Name => "menus/quit-on-a-phone";

    protected override DeviceFacts? Device =>
        new()
        {
            HasDesktopWindow = false,
            HasTouchScreen = true,
            Dpi = 400,
        };

    protected override void Play()
    {
        Until(() => IsShown("New Game") && !GameStatus.fade, within: 30, steer: () => Tap(Keys.Return));
        Expect(!GameStatus.isTablet && !IsShown("Quit"), "no \"Quit\" in a phone's layout");
    }
}
