namespace Kestrun;

/// <summary>
/// One on-screen control: a stick, a pad, a gesture area or a button. It turns the pointer events of its image into
/// <see cref="position"/>, a count of taps, and messages. Disabling the image hides and releases it.
/// </summary>
public sealed partial class Joystick : Component, IPointerTarget
{
    private const int NoPointer = -1;

    public ControlStyle controlStyle = ControlStyle.Button;

    /// <summary>The knob's travel and a pad's reach, in canvas units.</summary>
    public int MovementRange = 100;

    /// <summary>A pad reaches to its image's edges in place of the movement range.</summary>
    public bool useTouchPadRect;
    public AxisOption axesToUse;

    /// <summary>Factors on a pad's output.</summary>
    public float Xsensitivity = 1;
    public float Ysensitivity = 1;
    public Vector2 deadZone;

    /// <summary>Stretches what lies outside the dead zone over the whole range.</summary>
    public bool normalize = true;

    /// <summary>Off, a finger on this control also works <see cref="touchPadBelow"/>.</summary>
    public bool touchExclusive = true;
    public Joystick? touchPadBelow;

    /// <summary>Each press swaps the two pictures, and a release keeps the one shown.</summary>
    public bool buttonAsToggle;
    public Texture? touchedTexture;

    /// <summary>Markers of a pad: where the drag began, and where the finger is.</summary>
    public HudImage? touchPadTouchGUI;
    public HudImage? touchPadMoveGUI;

    /// <summary>Sent down from the target at a first tap, and at a swipe.</summary>
    public SceneObject? singleTapTarget;
    public string singleTapMessage = "";

    /// <summary>Sent at each further tap of a series.</summary>
    public SceneObject? doubleTapTarget;
    public string doubleTapMessage = "";

    /// <summary>A button sends its message in every frame that it is held.</summary>
    public bool continuous;

    /// <summary>Pixels that a swipe must exceed.</summary>
    public float minSwipeDelta = 10;
    public bool collectTouches;

    /// <summary>Seconds from the first tap of a series to its end.</summary>
    public float tapTimeDelta = 0.3f;

    [Transient]
    public HudImage gui = null!;

    /// <summary>The output, from -1 to 1 on each axis.</summary>
    [Transient]
    public Vector2 position;

    [Transient]
    public int tapCount;

    /// <summary>The fingers on the control, with <see cref="collectTouches"/>.</summary>
    [Transient]
    public List<Touch> touches = [];

    private int pointerId = NoPointer;
    private float tapTimeWindow;

    /// <summary>The press was passed on by a control that lies over this one.</summary>
    private bool fromAbove;
    private Texture? normalTexture;
    private Color normalColor;

    private bool IsPad => controlStyle <= ControlStyle.Swipe;

    private bool IsGesture => controlStyle >= ControlStyle.SwipeLeft;

    private bool Repeats => continuous && controlStyle == ControlStyle.Button;

    private Joystick? SharedPad => touchExclusive ? null : touchPadBelow.IfExists();

    protected override void OnCreated()
    {
        gui = Get<HudImage>()!;
        (normalTexture, normalColor) = (gui.Picture, gui.Color);
        RememberRestingState();
        ResetJoystick();
    }

    protected override void OnEnabled()
    {
        tapCount = 0;
        ResetJoystick();
    }

    protected override void OnDisabled()
    {
        tapCount = 0;
        touches.Clear();
        ResetJoystick();
    }

    protected override void OnFrame()
    {
        if (collectTouches)
            touches.RefreshFromScreen();
        if (!gui.Enabled || Clock.IsStopped)
        {
            if (IsFingerDown())
                ResetJoystick();
            return;
        }

        if (tapTimeWindow > 0)
            tapTimeWindow -= Clock.FrameTime;
        else if (!IsFingerDown())
            tapCount = 0;
        if (!IsFingerDown())
            return;

        if (Repeats)
            SendTap();
        SettleSwipe();
    }

    public bool IsFingerDown() => pointerId != NoPointer;

    /// <summary>Lets go of the control.</summary>
    public void ResetJoystick()
    {
        // A control above may let go of this one before it was ever active.
        if (gui is null)
            return;

        (pointerId, fromAbove) = (NoPointer, false);
        EndDrag();
        ShowReleased();

        // Hidden in mid-press, this control will never hear the release that the pad is waiting for.
        if (!gui.Enabled || !IsRunning)
            ReleaseSharedPad();
    }

    public void OnPointerPressed(HudPointer pointer)
    {
        if (collectTouches)
            touches.AddFinger(pointer.Id);
        if (IsFingerDown() || Clock.IsStopped)
            return;

        if (!fromAbove)
            CountTap();
        if (!IsGesture && !Repeats)
            SendTap();

        // The message may have put the control away.
        if (!IsRunning)
            return;

        ShowPressed();
        pointerId = pointer.Id;
        if (SharedPad is { IsRunning: true } pad)
        {
            pad.fromAbove |= !pad.IsFingerDown();
            pad.OnPointerPressed(pointer);
        }
    }

    public void OnPointerDragged(HudPointer pointer)
    {
        if (!IsHeldBy(pointer))
            return;

        Drag(pointer.Position);
        SharedPad?.OnPointerDragged(pointer);
    }

    public void OnPointerReleased(HudPointer pointer)
    {
        if (collectTouches)
            touches.RemoveFinger(pointer.Id);
        if (!IsHeldBy(pointer))
            return;

        if (!fromAbove && CompletesGesture(pointer.Position))
            Send(singleTapTarget, singleTapMessage);
        ResetJoystick();
        SharedPad?.OnPointerReleased(pointer);
    }

    private static void Send(SceneObject? target, string message)
    {
        if (message != "")
            target.IfExists()?.SendDown(message);
    }

    private bool IsHeldBy(HudPointer pointer) => pointer.Id == pointerId && !Clock.IsStopped;

    private void ReleaseSharedPad()
    {
        if (SharedPad is { fromAbove: true } pad)
            pad.ResetJoystick();
    }

    private void CountTap()
    {
        if (tapTimeWindow > 0)
            tapCount++;
        else
            (tapCount, tapTimeWindow) = (1, tapTimeDelta);
    }

    private void SendTap()
    {
        if (tapCount == 1)
            Send(singleTapTarget, singleTapMessage);
        else if (tapCount > 1)
            Send(doubleTapTarget, doubleTapMessage);
    }

    private void ShowPressed()
    {
        if (touchedTexture is null)
            return;

        var togglesBack = buttonAsToggle && controlStyle == ControlStyle.Button && gui.Picture != normalTexture;
        Show(togglesBack ? normalTexture : touchedTexture);
    }

    private void ShowReleased()
    {
        if (touchedTexture is not null)
            Show(buttonAsToggle ? gui.Picture : normalTexture);
    }

    // An image without a picture would be a plain box, so a control that has only a touched one is invisible at rest.
    private void Show(Texture? picture)
    {
        gui.Picture = picture;
        if (normalTexture is null)
            gui.Color = picture is null ? Color.Clear : normalColor;
    }
}
