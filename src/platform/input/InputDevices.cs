namespace Kestrun.Platform;

/// <summary>Where a host, or a script in its place, reports what the devices do. The game sees it from the next frame on.</summary>
public sealed class InputDevices : WorldSystem
{
    private static readonly int AnalogCount = Enum.GetValues<Analog>().Length;

    private readonly float[] reportedAnalogs = new float[AnalogCount];
    private readonly float[] analogs = new float[AnalogCount];
    private Vector2 reportedPointer;
    private int? pointerFinger;

    public InputBindings Bindings
    {
        get;
        set
        {
            field = value;
            Axes = value.axes.ToDictionary(pair => pair.Key, pair => (pair.Value.analog, new Axis(pair.Value)));
            ButtonsWithoutMouse = value.buttons.ToDictionary(
                pair => pair.Key,
                pair => pair.Value.Where(key => !Keys.IsMouse(key)).ToArray()
            );
        }
    } = new();

    /// <summary>
    /// Asked at each snapshot: whether something drawn over the game has the mouse. Then the named buttons and axes leave the
    /// mouse's buttons, motion and wheel out, and only the direct reads of keys, the pointer and the wheel see them.
    /// </summary>
    public Func<bool> IsMouseTaken { get; set; } = static () => false;

    /// <summary>The mouse stands in for a finger: it is never captured, and the host reports it as a touch.</summary>
    public bool MouseIsFinger { get; set; }

    internal Dictionary<string, (Analog Source, Axis Axis)> Axes { get; private set; } = [];
    internal Dictionary<string, string[]> ButtonsWithoutMouse { get; private set; } = [];
    internal bool MouseIsTaken { get; private set; }
    internal KeyStates KeyStates { get; } = new();
    internal TouchTracker TouchTracker { get; } = new();
    internal Gyroscope Gyroscope { get; } = new();
    internal Vector2 Pointer { get; private set; }
    internal float Wheel => analogs[(int)Analog.Wheel];
    internal Vector2 MouseMotion => new(analogs[(int)Analog.MouseX], analogs[(int)Analog.MouseY]);
    internal bool IsCursorVisible { get; set; } = true;

    /// <param name="key">One of <see cref="Keys.All"/>: a keyboard key, a mouse button or a gamepad button.</param>
    /// <param name="isDown">Whether it went down or up.</param>
    public void SetKey(string key, bool isDown) => KeyStates.Change(key, isDown);

    /// <summary>Puts the free pointer at a place, in pixels from the bottom left.</summary>
    public void PlaceMouse(Vector2 position) => reportedPointer = position;

    /// <summary>Adds to this frame's mouse motion, in pixels, right and up positive.</summary>
    public void MoveMouse(Vector2 motion)
    {
        reportedAnalogs[(int)Analog.MouseX] += motion.X;
        reportedAnalogs[(int)Analog.MouseY] += motion.Y;
    }

    public void TurnWheel(float notches) => reportedAnalogs[(int)Analog.Wheel] += notches;

    /// <summary>Tilts a stick's axis, from -1 to 1, until further notice.</summary>
    public void SetStick(Analog axis, float tilt) => reportedAnalogs[(int)axis] = tilt;

    /// <summary>Puts a finger down, or moves one that is down. The contact is any number that tells it from the others.</summary>
    public void PlaceFinger(long contact, Vector2 position) => TouchTracker.Place(contact, position);

    public void LiftFinger(long contact) => TouchTracker.Lift(contact);

    /// <summary>Sets how fast the device turns, until further notice.</summary>
    public void SetGyroscopeRate(Vector3 radiansPerSecond) => Gyroscope.SetRate(radiansPerSecond);

    /// <summary>For a gamepad that was pulled out, which sends no releases.</summary>
    public void ReleaseGamepad()
    {
        KeyStates.ReleaseAll(Keys.PadPrefix);
        reportedAnalogs.AsSpan((int)Analog.LeftStickX).Clear();
        SetGyroscopeRate(Vector3.Zero);
    }

    /// <summary>For a window that lost the focus, which is sent no releases.</summary>
    public void ReleaseEverything()
    {
        ReleaseGamepad();
        KeyStates.ReleaseAll("");
        TouchTracker.LiftAll();
    }

    protected internal override void ReadInput()
    {
        TouchTracker.TakeSnapshot();
        DrivePointerByFirstTouch();
        KeyStates.TakeSnapshot();
        Pointer = reportedPointer;
        Gyroscope.Advance(Clock.RealFrameTime);

        reportedAnalogs.CopyTo(analogs, 0);
        reportedAnalogs.AsSpan(0, (int)Analog.LeftStickX).Clear();
        MouseIsTaken = IsMouseTaken();
        foreach (var (source, axis) in Axes.Values)
            axis.Read(
                KeyStates,
                MouseIsTaken && source is >= Analog.MouseX and <= Analog.Wheel ? 0 : analogs[(int)source]
            );
    }

    private void DrivePointerByFirstTouch()
    {
        foreach (var touch in TouchTracker.Touches)
        {
            if (pointerFinger is null && touch.Phase == TouchPhase.Began)
            {
                pointerFinger = touch.FingerId;
                SetKey(Keys.MouseLeft, isDown: true);
            }

            if (touch.FingerId != pointerFinger)
                continue;

            reportedPointer = touch.Position;
            if (touch.Phase == TouchPhase.Ended)
            {
                pointerFinger = null;
                SetKey(Keys.MouseLeft, isDown: false);
                return;
            }
        }
    }
}
