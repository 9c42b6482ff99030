/*
 * Checks what a pause changes and gives back, how a game over closes the way back into the game,
 * and when changed options are stored. The tests work through keys and drawn buttons, then compare
 * the clock, the cursor, the audio and the preferences.
 */
namespace Kestrun.Game.Tests;

public sealed class PauseTests : MenuTest
{
    [Fact]
    public void PausingTwiceKeepsTheFirstTimeScaleAndResumingRestoresEverything()
    {
        var image = SceneObject.Create("Crosshair").Add<HudImage>();
        image.Object.Add<HideGuiWhenPaused>();
        Clock.TimeScale = 0.5f;

        Tap(Buttons.Cancel);
        // Losing the focus asks for a second pause while the time scale is already 0. If that were
        // remembered in place of 0.5, "Continue" would leave the game standing still.
        World.Get<Machine>().HasFocus = false;
        Step();
        Assert.Equal((0, true, true, false), (Clock.TimeScale, Cursor.Visible, AudioListener.Paused, image.Enabled));

        Click("Continue");
        Assert.Equal(
            (0.5f, false, false, true),
            (Clock.TimeScale, Cursor.Visible, AudioListener.Paused, image.Enabled)
        );
    }

    [Fact]
    public void TheGameEndsAfterTheDeathWaitInRealTimeAndCannotBeResumed()
    {
        (Hero.isDead, Hero.playerHealth.deadTime, Clock.TimeScale) = (true, 2, 0.1f);
        Manager.Run(Menu.GameOver(delay: true));
        // The wait is 2 seconds, so it still runs after 1.9 and is over after 2.1. At a time scale
        // of 0.1 only 0.21 seconds of game time have passed by then.
        Pass(1.9f);
        Assert.False(Menu.gameOver);
        Pass(0.2f);
        Assert.Equal(Pages.LoadLevels, Menu.currentPage);

        Tap(Buttons.Cancel);
        Tap(Buttons.Cancel);
        Assert.Equal(["Main Menu", "Options"], ButtonsShown);
    }

    [Fact]
    public void OptionsApplyAtOnceAndOnlySaveBackStoresThem()
    {
        Menu.PauseGame();
        Click("Options");
        // The click lands on the slider's centre, hence the volume of 0.5 below.
        Click(() => Shown.After("Main volume:", GuiKind.Slider));
        Click("Game");
        Click("Fight Camera");
        // The second click brings the option back to where it was, yet saving stores it, while the
        // options that were not clicked get no key.
        Click("Fight Camera");
        Tap(Buttons.Cancel);
        Assert.Equal(0.5, AudioListener.Volume, 0.01);
        Assert.False(Preferences.Has("listenerVolume"));

        // Storing the options must work without a player too.
        LevelStatus.player = null!;
        Click("Options");
        Click("Save/Back");
        Assert.Equal(0.5, Preferences.GetFloat("listenerVolume"), 0.01);
        Assert.Equal(1, Preferences.GetInt("fightCamera"));
        Assert.False(Preferences.Has("radar") || Preferences.Has("useGyro"));
    }
}
