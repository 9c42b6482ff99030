namespace Kestrun.Scenarios;

// A control is a button of the bindings ("Jump", which presses its first key) or a key by its name ("w", "pad south").
// Places on the screen are pixels from the bottom left.
public abstract partial class Scenario
{
    private static Hands hands = new();

    private static InputDevices Devices => World.Get<InputDevices>();

    /// <summary>Puts controls down until they are released. No time passes.</summary>
    protected static void Press(params string[] controls) => Set(controls, isDown: true);

    protected static void Release(params string[] controls) => Set(controls, isDown: false);

    protected static void ReleaseEverything() => Devices.ReleaseEverything();

    /// <summary>One frame down and one frame up.</summary>
    protected void Tap(string control) => Hold(control, FrameSeconds);

    /// <summary>Holds a control for a time, and plays the frame that sees it released.</summary>
    protected void Hold(string control, float seconds)
    {
        Press(control);
        WaitSeconds(seconds);
        Release(control);
        WaitFrames();
    }

    /// <summary>Mouse motion for the next frame, in pixels, right and up positive.</summary>
    protected static void NudgeMouse(Vector2 motion) => Devices.MoveMouse(motion);

    /// <summary>Spreads a mouse motion evenly over a time.</summary>
    protected void MoveMouse(Vector2 motion, float seconds = 0)
    {
        int count = FramesIn(seconds);
        for (int i = 0; i < count; i++)
        {
            NudgeMouse(motion / count);
            WaitFrames();
        }
    }

    protected void PointAt(Vector2 place)
    {
        Devices.PlaceMouse(place);
        WaitFrames();
    }

    protected void Click(Vector2 place)
    {
        if (hands.TouchTheScreen)
        {
            TapScreen(place);
            return;
        }

        PointAt(place);
        Tap(Keys.MouseLeft);
    }

    protected void TurnWheel(float notches)
    {
        Devices.TurnWheel(notches);
        WaitFrames();
    }

    /// <summary>Puts a finger down, or moves it, until it is lifted. No time passes.</summary>
    protected static void PlaceFinger(Vector2 place, int finger = 0) => Devices.PlaceFinger(finger, place);

    protected static void LiftFinger(int finger = 0) => Devices.LiftFinger(finger);

    protected void TapScreen(Vector2 place, int finger = 0) => Swipe(place, place, FrameSeconds, finger);

    protected void Swipe(Vector2 from, Vector2 to, float seconds, int finger = 0)
    {
        int count = FramesIn(seconds);
        for (int i = 0; i <= count; i++)
        {
            PlaceFinger(Vector2.Lerp(from, to, (float)i / count), finger);
            WaitFrames();
        }

        LiftFinger(finger);
        WaitFrames();
    }

    /// <summary>Tilts the stick until further notice, from -1 to 1, right and up positive.</summary>
    protected static void TiltLeftStick(Vector2 tilt) => Tilt(Analog.LeftStickX, Analog.LeftStickY, tilt);

    /// <inheritdoc cref="TiltLeftStick"/>
    protected static void TiltRightStick(Vector2 tilt) => Tilt(Analog.RightStickX, Analog.RightStickY, tilt);

    protected static void TurnGyroscope(Vector3 radiansPerSecond) => Devices.SetGyroscopeRate(radiansPerSecond);

    private static void Tilt(Analog across, Analog up, Vector2 tilt)
    {
        Devices.SetStick(across, tilt.X);
        Devices.SetStick(up, tilt.Y);
    }

    private static void Set(string[] controls, bool isDown)
    {
        foreach (string control in controls)
            hands.Set(control, isDown);
    }
}
