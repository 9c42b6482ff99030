/*
 * Checks how raw device events turn into the input that game code reads. Tests feed InputDevices
 * directly, and the events become visible through Input only after the next Step, so each check
 * follows a step. The bindings loaded in the constructor map keys, sticks and the mouse to the
 * named buttons and axes used here.
 */
namespace Kestrun.Platform.Tests;

public sealed class InputTests : SceneFixture
{
    private readonly InputDevices devices;

    public InputTests()
    {
        devices = World.Get<InputDevices>();
        devices.Bindings = Assets.Load<InputBindings>("settings/input.yaml");
    }

    [Fact]
    public void APressWithinOneFrameLastsExactlyThatFrame()
    {
        devices.SetKey("space", isDown: true);
        devices.SetKey("space", isDown: false);
        Assert.False(Input.IsHeld("Jump"));
        Step();
        // Both events fell between two frames, so the one frame has to report press, hold and
        // release together, or a quick tap would be lost.
        Assert.True(Input.WasPressed("Jump") && Input.IsHeld("Jump") && Input.WasReleased("Jump"));
        Step();
        // Unknown key and button names read as not held instead of throwing.
        Assert.False(
            Input.WasPressed("Jump")
                || Input.IsHeld("Jump")
                || Input.IsKeyHeld("no such key")
                || Input.IsHeld("No such button")
        );
    }

    [Fact]
    public void ATakenMouseReachesOnlyTheDirectReads()
    {
        var isTaken = true;
        // The delegate reads the captured local, so changing isTaken later gives the mouse back
        // without assigning it again.
        devices.IsMouseTaken = () => isTaken;
        devices.SetKey(Keys.MouseLeft, isDown: true);
        devices.MoveMouse(new Vector2(100, 0));
        devices.TurnWheel(1);
        Step();
        Assert.False(Input.IsHeld("Fire1") || Input.WasPressed("Fire1"));
        Assert.Equal((0f, 0f), (Input.Axis("Mouse X"), Input.Axis("Mouse ScrollWheel")));
        Assert.True(Input.IsKeyHeld(Keys.MouseLeft));
        Assert.Equal((new Vector2(100, 0), 1f), (Input.MouseMotion, Input.Wheel));

        // The gamepad's trigger still fires, and the mouse is back as soon as nothing holds it.
        devices.SetKey(Keys.PadRightTrigger, isDown: true);
        Step();
        Assert.True(Input.IsHeld("Fire1"));
        isTaken = false;
        devices.SetKey(Keys.PadRightTrigger, isDown: false);
        devices.MoveMouse(new Vector2(100, 0));
        Step();
        // The left mouse button was never released, so it holds Fire1 by itself now that the
        // trigger is up.
        Assert.True(Input.IsHeld("Fire1") && Input.Axis("Mouse X") > 0);
    }

    [Fact]
    public void AxesAreSmoothedAndComeToRestAtExactlyZero()
    {
        devices.SetKey("d", isDown: true);
        devices.SetStick(Analog.LeftStickX, 0.1f);
        devices.MoveMouse(new Vector2(100, 0));
        Step();
        // The raw axis jumps to 1 from the key, a stick at 0.1 counts as centred, and 100 units of
        // mouse motion read as 3 without smoothing.
        Assert.Equal((1f, 0f, 3f), (Input.RawAxis("Horizontal"), Input.Axis("Horizontal2"), Input.Axis("Mouse X")));
        Assert.InRange(Input.Axis("Horizontal"), 0.01f, 0.5f);

        devices.ReleaseEverything();
        Step(20);
        // Exact equality matters: a smoothed value that only crept towards zero would fail.
        Assert.Equal((0f, 0f), (Input.Axis("Horizontal"), Input.Axis("Mouse X")));
    }

    [Fact]
    public void AGamepadPulledOutLetsGoOfItsButtonsAndSticksButNotOfTheKeyboard()
    {
        devices.SetKey("w", isDown: true);
        devices.SetKey(Keys.PadLeftTrigger, isDown: true);
        devices.SetStick(Analog.LeftStickX, 1);
        devices.SetStick(Analog.RightStickY, -1);
        Step();
        Assert.True(Input.IsKeyHeld(Keys.PadLeftTrigger) && Input.RawAxis("Horizontal2") == 1);

        devices.ReleaseGamepad();
        Step();
        // The trigger reports a proper release, so code waiting for one is not left hanging.
        Assert.True(Input.WasKeyReleased(Keys.PadLeftTrigger) && Input.IsKeyHeld("w"));
        Assert.Equal((0f, 0f), (Input.RawAxis("Horizontal2"), Input.RawAxis("Vertical3")));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void GamepadLookTurnsAsFastAtAnyFrameRate(int fps)
    {
        const float DefaultSensitivity = 30;
        devices.SetStick(Analog.RightStickX, 1);
        Step(seconds: 1f / fps);
        // The axis gives a turn per frame, so it must shrink as the rate rises: 0.2 at 30 fps and
        // about 0.042 at 144 both make 180 degrees a second.
        Assert.Equal(180, Input.Axis("Horizontal3") * DefaultSensitivity * fps, 1);
    }

    [Fact]
    public void EvenTheBriefestTouchBeginsAndEndsAndTheFirstDrivesThePointer()
    {
        devices.PlaceFinger(70, new Vector2(10, 20));
        devices.LiftFinger(70);
        devices.PlaceFinger(71, new Vector2(300, 20));
        Step();
        // Finger 70 is already up, but its first frame still reports Began, and its end waits for
        // the next. The device's ids 70 and 71 become 0 and 1.
        Assert.Equal([(0, TouchPhase.Began), (1, TouchPhase.Began)], Touches());
        Assert.True(Input.WasKeyPressed(Keys.MouseLeft));
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);

        devices.LiftFinger(71);
        Step();
        Assert.Equal([(0, TouchPhase.Ended), (1, TouchPhase.Ended)], Touches());

        devices.PlaceFinger(72, new Vector2(305, 20));
        Step();
        // Finger 72 lands 5 units from where 71 was lifted, soon enough to count as a second tap,
        // and takes the freed id 0.
        Assert.Equal((1, 0, 2), (Input.TouchCount, Input.Touches[0].FingerId, Input.Touches[0].TapCount));

        static (int, TouchPhase)[] Touches() =>
            [.. Input.Touches.ToArray().Select(touch => (touch.FingerId, touch.Phase))];
    }

    [Fact]
    public void ASwipeWithinOneFrameBeginsWhereItLandedAndLosesNoMotion()
    {
        devices.PlaceFinger(1, new Vector2(10, 20));
        // Placing a finger that is already down moves it. The first frame shows the landing point,
        // and the 80 units of travel arrive in the next.
        devices.PlaceFinger(1, new Vector2(90, 20));
        Step();
        Assert.Equal(new Vector2(10, 20), Input.Touches[0].Position);

        Step();
        Assert.Equal((TouchPhase.Moved, new Vector2(80, 0)), (Input.Touches[0].Phase, Input.Touches[0].Motion));
    }
}
