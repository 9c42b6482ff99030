/*
 * Drives single Joystick controls with simulated fingers on a bare canvas in a headless host.
 * Control builds a control whose tap messages go to the shared listener, Place and Drag move a
 * finger and step frames, and the assertions read the listener's record or the control's state.
 * The host must exist before any scene object, which the field initializer ensures by running
 * ahead of the constructor body.
 */
namespace Kestrun.Game.Tests;

public sealed class JoystickTests : IDisposable
{
    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
    private readonly Listener heard;
    private readonly Transform canvas;

    public JoystickTests()
    {
        heard = SceneObject.Create("Listener").Add<Listener>();
        canvas = SceneObject.Create("Canvas").Add<HudCanvas>().Transform;
    }

    private static Vector2 Middle => Screen.Size / 2;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TapsCountFromTheFirstOfASeries()
    {
        // Taps start 7 frames apart: one for the press, one for the lift and five idle. The fourth
        // comes 7 frames after the third but 21 after the first, and it opens a new series, hence
        // the closing 1.
        var button = Control(ControlStyle.Button);
        for (int taps = 0; taps < 4; taps++)
        {
            Drag(Vector2.Zero);
            host.Step(5);
        }

        Assert.Equal("1221", heard.Taps);
        host.Step(30);
        Assert.Equal(0, button.tapCount);
    }

    [Fact]
    public void ASecondFingerIsIgnoredAndPausingLetsGo()
    {
        var button = Control(ControlStyle.Button);
        Place(Vector2.Zero);
        // The second finger also lands on the button, yet neither its press nor its lift may
        // change what the first finger holds.
        Place(Vector2.One, finger: 1);
        host.Devices.LiftFinger(1);
        host.Step(2);
        Assert.Equal(("1", true), (heard.Taps, button.IsFingerDown()));

        Clock.TimeScale = 0;
        host.Step(2);
        Assert.False(button.IsFingerDown());
    }

    [Fact]
    public void AContinuousButtonSendsOnceForEachFrameHeld()
    {
        Control(ControlStyle.Button).continuous = true;
        Place(Vector2.Zero);
        // Place has already stepped one frame, so two more make the three messages; the frames
        // after the lift add none.
        host.Step(2);
        host.Devices.LiftFinger(0);
        host.Step(5);
        Assert.Equal("111", heard.Taps);
    }

    /// <summary>
    /// Ending 10 to the right is too short and 11 is enough. At 30 by 31 the drag rises more than
    /// it runs, and -30 goes the wrong way.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "")]
    [InlineData(11, 0, "1")]
    [InlineData(30, 31, "")]
    [InlineData(-30, 0, "")]
    public void ASwipeMustBeLongAndStraightEnough(float x, float y, string taps)
    {
        Control(ControlStyle.SwipeRight);
        Drag(-Vector2.One, Vector2.Zero, new Vector2(x, y));
        Assert.Equal(taps, heard.Taps);
    }

    [Fact]
    public void ATapOffCentreIsNoSwipe()
    {
        Control(ControlStyle.SwipeRight);
        // The finger lands 90 from the middle, still inside the half-width of 100, and never
        // travels, so its offset alone must not pass for a swipe.
        Drag(new Vector2(90, 0));
        Assert.Equal("", heard.Taps);
    }

    /// <summary>
    /// With a half-width of 100, 60 reads as 0.6 and -150 is clamped to -1. Normalizing rescales
    /// what lies beyond the dead zone: (0.6 - 0.2) / (1 - 0.2) = 0.5, while the full deflection
    /// stays at -1.
    /// </summary>
    [Theory]
    [InlineData(AxisOption.Both, true, 0.5f, -1)]
    [InlineData(AxisOption.Both, false, 0.6f, -1)]
    [InlineData(AxisOption.OnlyHorizontal, true, 0.5f, 0)]
    public void AStickHasADeadZoneAndReturnsToRest(AxisOption axes, bool normalize, float x, float y)
    {
        var stick = Control(ControlStyle.Joystick);
        (stick.axesToUse, stick.normalize, stick.deadZone) = (axes, normalize, new Vector2(0.2f));
        Place(Vector2.Zero);
        Place(new Vector2(60, -150));
        Assert.Equal(x, stick.position.X, 0.001f);
        Assert.Equal(y, stick.position.Y, 0.001f);

        host.Devices.LiftFinger(0);
        host.Step();
        Assert.Equal((Vector2.Zero, Middle), (stick.position, stick.gui.Rect.ScreenPosition));
    }

    [Fact]
    public void AButtonThatIsPutAwayInMidPressFreesThePadBelow()
    {
        var pad = Control(ControlStyle.Swipe);
        var button = Control(ControlStyle.Button);
        (button.touchExclusive, button.touchPadBelow) = (false, pad);
        Place(Vector2.Zero);
        Place(new Vector2(1, 0));
        // This last move covers 20, which over the half-width of 100 gives the pad 0.2.
        Place(new Vector2(21, 0));
        Assert.Equal((0.2f, 0), (pad.position.X, pad.tapCount));

        button.Object.IsActive = false;
        // No frame is stepped here, so deactivating the button has to release the pad at once.
        Assert.False(pad.IsFingerDown());
    }

    private Joystick Control(ControlStyle style)
    {
        var control = SceneObject.Create("Control", canvas);
        control.Add<HudRect>(rect => rect.Size = new Vector2(200));
        control.Add<HudImage>();
        return control.Add<Joystick>(joystick =>
        {
            joystick.controlStyle = style;
            (joystick.singleTapTarget, joystick.singleTapMessage) = (heard.Object, nameof(Listener.First));
            (joystick.doubleTapTarget, joystick.doubleTapMessage) = (heard.Object, nameof(Listener.Further));
        });
    }

    /// <summary>
    /// Offsets count from the middle of the screen. Calling again with the same finger moves it,
    /// and every call costs one frame.
    /// </summary>
    private void Place(Vector2 fromMiddle, int finger = 0)
    {
        host.Devices.PlaceFinger(finger, Middle + fromMiddle);
        host.Step();
    }

    private void Drag(params Vector2[] points)
    {
        foreach (var point in points)
            Place(point);
        host.Devices.LiftFinger(0);
        host.Step();
    }

    private sealed class Listener : Component
    {
        /// <summary>
        /// One digit is appended per message, so a single string proves both the number and the
        /// order of taps.
        /// </summary>
        public string Taps { get; private set; } = "";

        public void First() => Taps += "1";

        public void Further() => Taps += "2";
    }
}
