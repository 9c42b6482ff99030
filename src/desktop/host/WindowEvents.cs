/*
 * Joins a window to the InputDevices and the Machine of a world. The constructor fills in the
 * machine's facts and gives it delegates for changing the mode and opening addresses. Each Pump
 * first applies the game's wishes for cursor and sleep, then drains SDL's queue into the devices,
 * partly through PointerEvents and ControllerEvents, and last copies size, full screen and focus
 * into the machine. ChangeMode leaves a time stamp that makes Pump hold back the focus report for
 * a while.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kestrun.Desktop;

/// <summary>Connects a window to the current world: devices and the window's state in, the game's wishes out.</summary>
internal sealed unsafe class WindowEvents
{
    // The system takes the focus away and gives it back while it changes the mode; the game must not pause for that.
    private static readonly TimeSpan ModeChangeGrace = TimeSpan.FromSeconds(1);

    private readonly GameWindow window;
    /// <summary>
    /// Looked up once, like the machine below, so both stay those of the world that was current at
    /// construction.
    /// </summary>
    private readonly InputDevices devices = World.Get<InputDevices>();
    private readonly Machine machine = World.Get<Machine>();
    private readonly PointerEvents pointers;
    private readonly ControllerEvents controllers;
    /// <summary>
    /// In Stopwatch's own ticks, which are not TimeSpan's, so it is read through GetElapsedTime.
    /// </summary>
    private long lastModeChange;
    /// <summary>
    /// Once true it stays true; until then the window is reported as focused.
    /// </summary>
    private bool hasHadFocus;

    public WindowEvents(GameWindow window, bool mouseIsFinger)
    {
        this.window = window;
        devices.MouseIsFinger = mouseIsFinger;
        machine.Facts = MachineProbe.Describe(window, mouseIsFinger);
        // Pump repeats this, but the machine needs a size before the first Pump too.
        machine.ScreenSize = window.PixelSize;
        machine.ChangeMode = ChangeMode;
        machine.OpenInBrowser = address => SDL_OpenURL(address.AbsoluteUri);
        pointers = new PointerEvents(window, devices);
        controllers = new ControllerEvents(devices, machine);
    }

    public void Pump()
    {
        // Comes before the events, so that this round's motion already meets the new capture state
        // and its rule for dropping a jump.
        pointers.FollowCursor();
        FollowSleepTimeout();

        // Each poll overwrites this one variable, so a handler must not keep the pointer it is
        // given.
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(&next);

        // Read after the loop, because polling is what lets SDL take in the system's changes to
        // the window.
        machine.ScreenSize = window.PixelSize;
        machine.IsFullScreen = window.IsFullScreen;
        if (Stopwatch.GetElapsedTime(lastModeChange) > ModeChangeGrace)
            ReportAttention();
    }

    private void Handle(SDL_Event* next)
    {
        switch (next->Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            // The condition holds for both event types. Auto-repeats and keys without a name match
            // no case, so a held key is set down once.
            case SDL_EVENT_KEY_DOWN
            or SDL_EVENT_KEY_UP when !next->key.repeat && KeyMap.NameOf(next->key.scancode) is { } key:
                devices.SetKey(key, next->key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                pointers.Handle(next->motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                pointers.Handle(next->button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                pointers.Handle(next->wheel);
                break;
            // A finger that moves is still down. One that is cancelled counts as lifted below, or
            // its contact would stay on the screen.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                pointers.Handle(next->tfinger, isDown: true);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                pointers.Handle(next->tfinger, isDown: false);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                controllers.Connect(next->gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                controllers.Disconnect(next->gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                controllers.Handle(next->gbutton);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                controllers.Handle(next->gaxis);
                break;
            case SDL_EVENT_GAMEPAD_SENSOR_UPDATE:
                controllers.HandleSensor(&next->gsensor.data.e0);
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                controllers.HandleSensor(&next->sensor.data.e0);
                break;
        }
    }

    /// <summary>
    /// Compares the window with what the machine was told last time, so each old value must be read
    /// before it is overwritten.
    /// </summary>
    private void ReportAttention()
    {
        // A new window may take a moment to be given the focus, which is no change.
        hasHadFocus |= window.HasFocus;
        var hasFocus = window.HasFocus || !hasHadFocus;
        // The focus that capturing the mouse took arrives a little later, and pauses nothing: the game asked for it.
        if (window.HasFocus && pointers.IsTakingFocus)
        {
            pointers.IsTakingFocus = false;
            machine.TookFocus();
        }
        // A key let go while another window has the focus sends no event here, and would stay
        // down.
        if (machine.HasFocus && !hasFocus)
            devices.ReleaseEverything();
        machine.HasFocus = hasFocus;

        // Runs only on the step into being minimised, since IsSuspended still holds the previous
        // report.
        if (window.IsMinimised && !machine.IsSuspended)
            World.Get<PreferenceStore>().Flush();
        machine.IsSuspended = window.IsMinimised;
    }

    private void FollowSleepTimeout()
    {
        // Compared with SDL's own state, so SDL is called only when the wish differs from it.
        var maySleep = machine.SleepTimeout != Screen.NeverSleep;
        if (maySleep != SDL_ScreenSaverEnabled())
            _ = maySleep ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }

    private void ChangeMode(Resolution size, bool fullScreen)
    {
        window.SetMode(size, fullScreen);
        // Stamped after the switch, so that a slow one does not use up the grace period.
        lastModeChange = Stopwatch.GetTimestamp();
    }
}
