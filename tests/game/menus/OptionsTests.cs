/*
 * Checks how the options pages act on the screen, the gyroscope settings and touch scrolling. Each
 * test first sets the machine's facts or the GameStatus flags that the page depends on, then calls
 * Open, which pauses the game and clicks through to a tab.
 */
namespace Kestrun.Game.Tests;

public sealed class OptionsTests : MenuTest
{
    [Fact]
    public void FullScreenTakesTheChosenResolutionAndCanBeLeft()
    {
        World.Get<Machine>().Facts = new() { Resolutions = [new(1600, 900), new(1920, 1080)] };
        Open("Graphics");

        Click("1600x900");
        Click("Switch to fullscreen mode");
        Assert.Equal((true, new Resolution(1600, 900)), (Screen.IsFullScreen, Screen.Resolution));

        Click("Exit fullscreen mode");
        Menu.UnPauseGame();
        // Checked only after the pause has ended, so resuming must not bring full screen back.
        Assert.False(Screen.IsFullScreen);
    }

    [Theory]
    [InlineData(false, false, false, "Autorotate,Use Gyroscope")]
    [InlineData(false, true, false, "Autorotate,Use Gyroscope,Virtual Reality Mode")]
    [InlineData(false, true, true, "Use Gyroscope,Virtual Reality Mode,Allow View Change")]
    [InlineData(true, true, true, "")]
    public void TheGyroscopesOptionsDependOnOneAnother(bool headset, bool gyro, bool fullVR, string shown)
    {
        // The support stays on in all cases, so only the three flags decide: "Virtual Reality
        // Mode" needs the gyroscope in use, full VR replaces "Autorotate" with "Allow View
        // Change", and headset mode hides all four.
        GameStatus.gyroSupported = true;
        (GameStatus.headsetMode, GameStatus.useGyro, GameStatus.fullVR) = (headset, gyro, fullVR);
        Open("Game");

        string[] dependent = ["Autorotate", "Use Gyroscope", "Virtual Reality Mode", "Allow View Change"];
        Assert.Equal(shown, string.Join(',', dependent.Where(IsShown)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFingerScrollsAPageWhichGlidesOnInTheStartMenuOnly(bool isMainMenu)
    {
        World.Get<Machine>().Facts = new() { HasTouchScreen = true };
        Menu.isMainMenu = isMainMenu;
        Open("System");
        var atRest = Height();

        for (var frame = 0; frame <= 4; frame++)
        {
            // The first frame only puts the finger down; the four that follow move it by 5 each,
            // which gives the 20 expected below.
            World.Get<InputDevices>().PlaceFinger(0, new Vector2(20, 200 + 5 * frame));
            Step();
        }
        World.Get<InputDevices>().LiftFinger(0);
        Step();
        var released = Height();
        Pass(1);

        Assert.Equal(20, released - atRest, 0.5);
        Assert.Equal(isMainMenu ? 35 : 0, Height() - released, 2.0);

        // Divided by the GUI's scale, so that the distances do not depend on the screen's size.
        static float Height() => Shown.Find("Auto Save")!.ScreenRect.Y / GameStatus.guiMult;
    }

    private void Open(string tab)
    {
        Menu.PauseGame();
        Click("Options");
        Click(tab);
    }
}
