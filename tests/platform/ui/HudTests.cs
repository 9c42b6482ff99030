/*
 * Tests the layout of HUD canvases and the routing of pointers to their targets. The constructor
 * plays one scene: a see-through Pad lies under the Fire button, and both carry a PointerLog.
 * Tests move fingers or the mouse and compare those logs, which show who got each press, drag and
 * release.
 */
namespace Kestrun.Platform.Tests;

public sealed class HudTests : UiTest
{
    private const string Hud = """
        objects:
          - name: Hud
            components:
              HudCanvas:
              HudScaler: { referenceSize: [640, 480] }
            children:
              - name: Pad
                components: { HudImage: { color: "#00000000" }, PointerLog: }
              - name: Fire
                components:
                  HudRect: { anchor: [1, 0], offset: [-10, 10], size: [50, 50] }
                  HudImage:
                  PointerLog:
                  HudButton:
                    onPress: { target: ., message: Pedal, number: 1 }
                    onRelease: { target: ., message: Pedal, number: 0 }
              - name: Picture
                components:
                  HudRect: { pivot: [0.5, 0.5] }
                  HudAspectFitter: { aspect: 1 }
                  HudImage:
        """;

    /// <summary>
    /// A point inside Fire's rectangle on the 1280 x 720 screen.
    /// </summary>
    private static readonly Vector2 OnFire = new(1200, 60);

    public HudTests() => Content.Play(Hud);

    [Fact]
    public void RectanglesFollowTheScreenAtOnce()
    {
        var fire = Part<HudRect>("Fire");
        // The scale is 1280 / 640 = 2. Fire is 50 x 2 wide and its right edge lies 10 x 2 inside
        // the screen, so it starts at 1280 - 20 - 100 = 1160.
        Assert.Equal(new Rect(1160, 20, 100, 100), fire.ScreenRect);
        // A square that covers the screen is 1280 high and centred, so it starts at (720 - 1280) /
        // 2 = -280.
        Assert.Equal(new Rect(0, -280, 1280, 1280), Part<HudRect>("Picture").ScreenRect);

        fire.ScreenPosition = new Vector2(1000, 200);
        // The scale drops from 2 to 1, which halves the position. No frame is stepped, so
        // rectangles must be worked out when they are read.
        World.Get<Machine>().ScreenSize = new Resolution(640, 480);
        Assert.Equal(new Vector2(500, 100), fire.ScreenPosition);

        // The turn is about the lower right corner at (500, 100). It swings the rectangle from
        // above that corner to below it, so the point at height 90 is now inside and the one at
        // 110 is not.
        fire.Roll = 90;
        Assert.True(fire.Covers(new Vector2(490, 90)));
        Assert.False(fire.Covers(new Vector2(490, 110)));
    }

    [Fact]
    public void EachFingerStaysWithTheTopmostTargetThatItPressed()
    {
        // Pointers are numbered by the order of arrival, not by the finger's own number: 7 becomes
        // pointer 0 and 8 becomes pointer 1.
        Devices.PlaceFinger(7, OnFire);
        Devices.PlaceFinger(8, new Vector2(300, 300));
        Step(2);
        // The finger slides off Fire and onto Pad, but the drag and the release still belong to
        // Fire, which it pressed.
        Devices.PlaceFinger(7, new Vector2(10, 10));
        Step();
        Devices.LiftFinger(7);
        Devices.LiftFinger(8);
        Step(2);

        Assert.Equal(["press 0", "pedal 1", "drag 0", "release 0", "pedal 0"], Part<PointerLog>("Fire").Events);
        Assert.Equal(["press 1", "release 1"], Part<PointerLog>("Pad").Events);
    }

    [Fact]
    public void ADisabledImageLetsThePressThroughButAGuiControlAndACapturedMouseDoNot()
    {
        Part<HudImage>("Fire").Enabled = false;
        Click(OnFire);

        // GUI rectangles count from the top, so this button covers the top left corner, where the
        // click at height 700 lands.
        Draw(() => Gui.Button(new Rect(0, 0, 100, 100), "All"));
        Click(new Vector2(50, 700));
        Cursor.Visible = false;
        Click(OnFire);

        // Only the first of the three clicks reaches Pad. The mouse reports as pointer -2 here,
        // apart from the fingers.
        Assert.Equal(["press -2", "release -2"], Part<PointerLog>("Pad").Events);
    }

    [Fact]
    public void AButtonThatIsPutAwayWhileHeldIsReleased()
    {
        var log = Part<PointerLog>("Fire");
        Mouse(OnFire, isDown: true);
        Part<HudButton>("Fire").Enabled = false;

        // No frame runs after the button is disabled, so the release has to be sent at once or the
        // pedal would stay down.
        Assert.Equal("pedal 0", log.Events[^1]);
    }

    private static T Part<T>(string name)
        where T : class => Find.Named(name)!.Get<T>()!;
}
