/*
 * Play is one session from start menu to start menu, and each step needs the state the last one
 * left. The short walk comes first so that standing still under the pause menu proves something.
 * Cursor, menu and sound are then checked as the game is paused, resumed and left.
 */
namespace Kestrun.Scenarios;

/// <summary>A new game is paused and goes on, shows its frame rate, and is left for the start menu.</summary>
public sealed class PauseScenario : Scenario
{
    public override string Name => "menus/pause";

    protected override string FirstScene => "ProvingGroundMenusStart";

    private static PauseMenu Menu => LevelStatus.pauseMenu!;

    protected override void Play()
    {
        Choose("New Game");
        UntilInControl();
        var start = HeroPosition;
        Hold("w", seconds: 1);
        Expect(Vector3.Distance(HeroPosition, start) > 0.5f);

        Tap(Buttons.Cancel);
        var pausedAt = HeroPosition;
        Press("w");
        // "w" is held down all the while, so exact equality means that input moves the hero by
        // nothing at all.
        Throughout(1, () => HeroPosition == pausedAt);
        Release("w");
        Expect(Cursor.Visible && Menu.hideGUI && AudioListener.Paused && Menu.Get<AudioSource>()!.IsPlaying);
        // Matches a caption of exactly five characters with a colon in the middle, such as
        // "12:34".
        Expect(Shown.Items().Exists(item => item.Caption is [_, _, ':', _, _]), "the clock");
        Screenshot("paused");

        Choose("Continue");
        Expect(!Cursor.Visible && !Menu.hideGUI && !AudioListener.Paused);
        var view = Camera.Main!.Transform.Forward;
        MoveMouse(new Vector2(400, 0), seconds: 0.5f);
        Expect(Vector3.Distance(view, Camera.Main.Transform.Forward) > 0.1f);

        Tap("0");
        // Compared as text with two decimals: a frame of 0.016 s must show "62.50".
        Until(() => IsShown($"{1 / FrameSeconds:F2}"), within: 2);

        Tap(Buttons.Cancel);
        Choose("Main Menu");
        Until(() => IsShown("New Game") && !GameStatus.fade);
        Expect(Cursor.Visible && !AudioListener.Paused && AudioSource.All.Any(source => source.IsPlaying));
    }
}
