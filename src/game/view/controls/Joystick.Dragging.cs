/*
 * Turns drag events into the control's output, and judges swipes on release. The pointer handlers
 * call Drag for the finger that holds the control; its first event fixes the start point, and
 * later ones feed the pad or knob branch, both of which end in Output. EndDrag undoes the drag on
 * every reset, so a gesture must be judged before the reset. The resting state has to be read
 * before the first reset, which overwrites it.
 */
namespace Kestrun;

// What a moving finger does to a pad, a stick and a gesture area.
public sealed partial class Joystick
{
    private bool isDragging;

    /// <summary>A drag event has arrived since the last frame step.</summary>
    private bool hasMoved;

    /// <summary>The screen point that a pad or a gesture measures from.</summary>
    private Vector2 center;
    private Vector2 previousTouch;

    /// <summary>In canvas units, so that the knob's rest is right at any screen size.</summary>
    private Vector2 restOffset;
    private float touchMarkerAlpha = 1;
    private float moveMarkerAlpha = 1;

    /// <summary>The movement range in pixels.</summary>
    private float Reach => gui.ScaleFactor * MovementRange;

    private void RememberRestingState()
    {
        restOffset = gui.Rect.Offset;
        touchMarkerAlpha = touchPadTouchGUI?.Alpha ?? 1;
        moveMarkerAlpha = touchPadMoveGUI?.Alpha ?? 1;
    }

    private void EndDrag()
    {
        (isDragging, position) = (false, Vector2.Zero);
        if (controlStyle == ControlStyle.Joystick)
            gui.Rect.Offset = restOffset;
        if (!IsPad)
            return;

        // Only the alpha is cleared, so the next drag can show the markers again at their
        // remembered strength.
        touchPadTouchGUI.IfExists()?.Alpha = 0;
        touchPadMoveGUI.IfExists()?.Alpha = 0;
    }

    // A finger that rests raises no event, and must stop turning the view.
    private void SettleSwipe()
    {
        if (controlStyle == ControlStyle.Swipe && !hasMoved)
            position = Vector2.Zero;
        // Cleared in each step, so a motion's output lasts until a step passes without a new drag
        // event.
        hasMoved = false;
    }

    private void Drag(Vector2 finger)
    {
        // Read anew at each event, so the pad may move during a drag.
        if (controlStyle == ControlStyle.Absolute)
            center = gui.Rect.ScreenPosition;
        if (!isDragging)
            BeginDrag(finger);

        if (IsPad)
            DragPad(finger);
        else if (controlStyle == ControlStyle.Joystick)
            DragKnob(finger);
    }

    private void BeginDrag(Vector2 finger)
    {
        (isDragging, previousTouch) = (true, finger);
        if (controlStyle != ControlStyle.Absolute)
            center = finger;
        ShowMarker(touchPadTouchGUI, center, touchMarkerAlpha);
    }

    private void DragPad(Vector2 finger)
    {
        // The right side is read first, so center takes the last touch and the tilt below is this
        // event's motion alone. The first event gives zero.
        if (controlStyle == ControlStyle.Swipe)
            (hasMoved, center, previousTouch) = (true, previousTouch, finger);

        var reach = new Vector2(Reach);
        // Half the image in pixels: 200 canvas units at scale 1.5 put full tilt 150 pixels from
        // the centre.
        var fullTilt = useTouchPadRect ? gui.Rect.ActualSize / 2 * gui.ScaleFactor : reach;
        var tilt = Vector2.Clamp((finger - center) / fullTilt, -Vector2.One, Vector2.One);
        Output(tilt * new Vector2(Xsensitivity, Ysensitivity));
        ShowMarker(touchPadMoveGUI, Vector2.Clamp(finger, center - reach, center + reach), moveMarkerAlpha);
    }

    // The knob moves in whole pixels, within a square.
    private void DragKnob(Vector2 finger)
    {
        // Put back first, because the screen position read next must be that of the resting knob,
        // not the displaced one.
        gui.Rect.Offset = restOffset;
        var rest = gui.Rect.ScreenPosition;
        var reach = new Vector2(MathF.Truncate(Reach));
        var offset = OnUsedAxes(Vector2.Clamp(Vector2.Truncate(finger - rest), -reach, reach));
        gui.Rect.ScreenPosition = rest + offset;
        Output(offset / Reach);
    }

    private void Output(Vector2 tilt) =>
        position = OnUsedAxes(new Vector2(OutsideDeadZone(tilt.X, deadZone.X), OutsideDeadZone(tilt.Y, deadZone.Y)));

    private float OutsideDeadZone(float value, float zone)
    {
        if (MathF.Abs(value) < zone)
            return 0;
        // With zone 0.2, a value of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, so output starts from zero
        // at the zone's edge. A zone of 1 would divide by zero.
        return normalize && zone < 1 ? Scalar.Sign(value) * (MathF.Abs(value) - zone) / (1 - zone) : value;
    }

    private Vector2 OnUsedAxes(Vector2 value) =>
        axesToUse switch
        {
            AxisOption.OnlyHorizontal => value with { Y = 0 },
            AxisOption.OnlyVertical => value with { X = 0 },
            _ => value,
        };

    private bool CompletesGesture(Vector2 finger)
    {
        if (!IsGesture || !isDragging)
            return false;

        var swipe = finger - center;
        var (along, across) = controlStyle switch
        {
            ControlStyle.SwipeLeft => (-swipe.X, swipe.Y),
            ControlStyle.SwipeRight => (swipe.X, swipe.Y),
            ControlStyle.SwipeUp => (swipe.Y, swipe.X),
            _ => (-swipe.Y, swipe.X),
        };
        // For SwipeLeft, a motion of (-30, 12) gives along 30 and across 12, which passes a
        // minimum of 10. An exact diagonal fails.
        return along > MathF.Abs(across) && along > minSwipeDelta;
    }

    private static void ShowMarker(HudImage? marker, Vector2 point, float alpha)
    {
        if (!marker.Exists())
            return;

        marker.Rect.ScreenPosition = point;
        marker.Alpha = alpha;
    }
}
