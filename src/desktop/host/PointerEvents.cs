using SDL;

namespace Kestrun.Desktop;

/// <summary>Reports the mouse and the touch screen, and captures the mouse while the game hides the cursor.</summary>
internal sealed class PointerEvents(GameWindow window, InputDevices devices)
{
    private const long MouseContact = -1;

    private bool isMouseFingerDown;
    private bool dropsNextMotion;

    /// <summary>The window has asked for the focus itself, and has not had it since.</summary>
    public bool IsTakingFocus { get; set; }

    public void FollowCursor()
    {
        if (window.CapturesMouse == Cursor.IsCaptured)
            return;

        // Relative motion needs the input focus. The pointer over the window asks for it, as a window manager would.
        if (Cursor.IsCaptured && !window.HasFocus && window.HasPointer)
            IsTakingFocus = window.TakeFocus();
        window.CapturesMouse = Cursor.IsCaptured;
        IsTakingFocus &= Cursor.IsCaptured;

        // Letting go may put the pointer back where the system last had it, which must not turn the view. Taking hold moves
        // nothing: the next motion is the player's own first step, and counts.
        dropsNextMotion = !Cursor.IsCaptured;
    }

    public void Handle(SDL_MouseMotionEvent motion)
    {
        var position = ToScreen(motion.x, motion.y);
        if (devices.MouseIsFinger)
        {
            if (isMouseFingerDown)
                devices.PlaceFinger(MouseContact, position);
            return;
        }

        devices.PlaceMouse(position);
        if (!dropsNextMotion)
            devices.MoveMouse(new Vector2(motion.xrel, -motion.yrel));
        dropsNextMotion = false;
    }

    public void Handle(SDL_MouseButtonEvent click)
    {
        if (!devices.MouseIsFinger)
        {
            devices.PlaceMouse(ToScreen(click.x, click.y));
            if (KeyMap.NameOf(click.Button) is { } button)
                devices.SetKey(button, click.down);
        }
        else if (click.Button == SDLButton.SDL_BUTTON_LEFT)
        {
            isMouseFingerDown = click.down;
            ReportFinger(MouseContact, ToScreen(click.x, click.y), isMouseFingerDown);
        }
    }

    public void Handle(SDL_MouseWheelEvent wheel)
    {
        if (!devices.MouseIsFinger)
            devices.TurnWheel(wheel.y);
    }

    public void Handle(SDL_TouchFingerEvent finger, bool isDown)
    {
        // A laptop's touch pad also reports fingers, but they are not on the screen.
        if (SDL3.SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            ReportFinger((long)finger.fingerID, new Vector2(finger.x, 1 - finger.y) * Screen.Size, isDown);
    }

    private void ReportFinger(long contact, Vector2 position, bool isDown)
    {
        devices.PlaceFinger(contact, position);
        if (!isDown)
            devices.LiftFinger(contact);
    }

    private Vector2 ToScreen(float x, float y) => new(x * window.PixelDensity, Screen.Height - y * window.PixelDensity);
}
