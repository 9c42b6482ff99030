using System.Runtime.InteropServices;

namespace Kestrun.Desktop;

/// <summary>The X display's input focus, which SDL gives no way to ask about.</summary>
internal static partial class XFocus
{
    /// <summary>The focus that follows the pointer, as a display starts with.</summary>
    public const nuint PointerRoot = 1;

    private const nuint NoWindow = 0;
    private const int RevertToParent = 2;
    private const nuint CurrentTime = 0;

    /// <summary>The focus is with no window, or with the screen itself, as a display without a window manager leaves it.</summary>
    public static bool IsUnheld(IntPtr display)
    {
        _ = XGetInputFocus(display, out var focus, out _);
        return focus is NoWindow or PointerRoot || focus == XDefaultRootWindow(display);
    }

    /// <summary>The window that has the focus now.</summary>
    public static nuint Holder(IntPtr display)
    {
        _ = XGetInputFocus(display, out var focus, out _);
        return focus;
    }

    /// <summary>Hands the focus to a window, or to the screen itself.</summary>
    public static void Give(IntPtr display, nuint window) =>
        _ = XSetInputFocus(display, window, RevertToParent, CurrentTime);

    [LibraryImport("libX11.so.6")]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetInputFocus(IntPtr display, out nuint focus, out int revertTo);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);
}
