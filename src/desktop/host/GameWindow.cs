using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestrun.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly GlSurface surface;
    private int swapInterval = int.MinValue;

    /// <exception cref="HostException">There is no display, or it cannot do OpenGL 3.3.</exception>
    public GameWindow(Resolution size)
    {
        // The game tells touch from mouse play by the touch count, so neither may pose as the other.
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new HostException("Kestrun needs a display, and none could be opened.");

        surface = new GlSurface(
            size,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
    }

    public GL Gl => surface.Gl;

    public Resolution PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Resolution(width, height);
        }
    }

    public bool HasFocus => Is(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public bool IsMinimised => Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsFullScreen => Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>Pixels to one unit of the coordinates in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool CapturesMouse
    {
        get => SDL_GetWindowRelativeMouseMode(Handle);
        set => SDL_SetWindowRelativeMouseMode(Handle, value);
    }

    internal SDL_Window* Handle => surface.Window;

    internal SDL_DisplayID Display => SDL_GetDisplayForWindow(Handle);

    /// <summary>Whether the pointer is over the window.</summary>
    public bool HasPointer => SDL_GetMouseFocus() == Handle;

    /// <summary>
    /// Asks for the input focus, which relative motion needs. With no window manager only the window itself can take it;
    /// on X it does so only while no other window holds the focus, so that another application's is never taken away.
    /// Returns whether it asked: a focus that was not asked for and comes later is the player's own.
    /// </summary>
    public bool TakeFocus()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return SDL_RaiseWindow(Handle);

        var properties = SDL_GetWindowProperties(Handle);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        var window = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == IntPtr.Zero || window == 0 || !XFocus.IsUnheld(display))
            return false;
        XFocus.Give(display, (nuint)window);
        return true;
    }

    public void SetMode(Resolution size, bool fullScreen)
    {
        SDL_DisplayMode mode;
        var hasMode =
            fullScreen && SDL_GetClosestFullscreenDisplayMode(Display, size.Width, size.Height, 0, false, &mode);
        SDL_SetWindowFullscreenMode(Handle, hasMode ? &mode : null);
        SDL_SetWindowFullscreen(Handle, fullScreen);
        if (!fullScreen)
            SDL_SetWindowSize(Handle, (int)(size.Width / PixelDensity), (int)(size.Height / PixelDensity));
        SDL_SyncWindow(Handle);
    }

    /// <summary>Shows what was drawn, after waiting for so many refreshes of the display.</summary>
    public void Swap(int verticalSync)
    {
        if (verticalSync != swapInterval)
            SDL_GL_SetSwapInterval(swapInterval = verticalSync);
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Keeps the window alive while a script plays, whose input the real devices must not disturb.</summary>
    /// <returns>Whether the user asked to close it.</returns>
    public bool DiscardEvents()
    {
        SDL_PumpEvents();
        var isClosing = SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT);
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
        return isClosing;
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_Quit();
    }

    private bool Is(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
