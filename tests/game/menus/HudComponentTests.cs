/*
 * Checks single HUD components, each attached to a text object that is created anew for every
 * test. Time passes either through Pass, which steps the host, or by calling a component's method
 * once for each imagined frame. The result is read from the alpha, text, picture or enabled state
 * of the element that shares the object.
 */
namespace Kestrun.Game.Tests;

public sealed class HudComponentTests : MenuTest
{
    private readonly HudText text;

    public HudComponentTests() => text = SceneObject.Create("Text").Add<HudText>();

    [Fact]
    public void TheInfoLineStaysFiveSecondsAndFadesForTwo()
    {
        var line = text.Object.Add<TimedFadeText>();
        line.Fade("First");
        Pass(3);
        // The second message comes three seconds into the first and starts the time again: 4.9
        // seconds later the line is still opaque, at 6.0 it is halfway through its fade, and at
        // 7.1 the text is emptied.
        line.Fade("Second");

        Pass(4.9f);
        Assert.Equal(1, text.Alpha);
        Pass(1.1f);
        Assert.Equal(0.5, text.Alpha, 0.03);
        Pass(1.1f);
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void ABarFadesOutAndBackIn()
    {
        var image = text.Object.Add<HudImage>();
        var fader = text.Object.Add<FadeGUITexture>();

        Fade(false, frames: 15);
        Assert.Equal(0.5, image.Alpha, 0.01);
        // Fifteen calls took half the alpha, about 1/30 each. Twenty calls at that rate would lead
        // from 0.5 to about 1.17, so the upper bound shows that the fade stops at full, give or
        // take a step.
        Fade(true, frames: 20);
        Assert.InRange(image.Alpha, 1, 1.05);

        void Fade(bool direction, int frames)
        {
            for (var i = 0; i < frames; i++)
                fader.Fade(direction);
        }
    }

    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(800, 600, 1)]
    [InlineData(600, 800, 0)]
    public void TheLastPictureThatFitsTheScreenIsChosen(int width, int height, int chosen)
    {
        // The size is set before the selector is added, because the choice is checked without a
        // step in between. 1280x720 has a ratio of 1.78 and passes the last entry's 1.7; 800x600
        // has 1.33 and passes only the first; 600x800 has 0.75 and passes neither, so the image
        // keeps its own picture.
        World.Get<Machine>().ScreenSize = new Resolution(width, height);
        Texture[] pictures = [new(1, 1), new(4, 3), new(16, 9)];
        var image = text.Object.Add<HudImage>(image => image.Picture = pictures[0]);
        text.Object.Add<GUITextureSelector>(selector =>
            selector.imageSelect = [new() { image = pictures[1] }, new() { aspectRatio = 1.7f, image = pictures[2] }]
        );

        Assert.Same(pictures[chosen], image.Picture);
    }

    [Fact]
    public void AnElementEnabledUnderAHiddenHudComesUpHiddenAndMayStaySoInAHeadset()
    {
        Menu.HideGUI(true);
        text.Object.Add<HideGuiWhenPaused>().showInHeadsetMode = false;
        Assert.False(text.Enabled);

        GameStatus.headsetMode = true;
        Menu.HideGUI(false);
        Assert.False(text.Enabled);
    }

    [Fact]
    public void TheFrameCounterIsSwitchedOnInAPauseAndLeavesThoseFramesOut()
    {
        text.Object.Add<FramesPerSecond>();
        Menu.PauseGame();
        Tap("0");
        // This paused second must not enter the average; the 0.6 seconds after the pause are
        // enough for a reading.
        Pass(1);
        Menu.UnPauseGame();
        Pass(0.6f);

        Assert.Equal("60.00", text.Text);
    }
}
