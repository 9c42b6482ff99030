namespace Kestrun.Platform;

/// <summary>The game's window, in pixels.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSleepTimeout = -2;
    public const int NoFrameRateTarget = -1;

    public static Resolution Resolution => Machine.ScreenSize;
    public static int Width => Resolution.Width;
    public static int Height => Resolution.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Dpi => Machine.Facts.Dpi;
    public static bool IsFullScreen => Machine.IsFullScreen;

    /// <inheritdoc cref="DeviceFacts.Resolutions"/>
    public static IReadOnlyList<Resolution> Resolutions => Machine.Facts.Resolutions;

    /// <summary>Kept for devices that turn; a desktop window stays as it is.</summary>
    public static ScreenOrientation Orientation
    {
        get => Machine.Orientation;
        set => Machine.Orientation = value;
    }

    /// <summary><see cref="NeverSleep"/> holds the screen saver off; any other value leaves it to the system.</summary>
    public static int SleepTimeout
    {
        get => Machine.SleepTimeout;
        set => Machine.SleepTimeout = value;
    }

    public static int FrameRateTarget
    {
        get => Machine.FrameRateTarget;
        set => Machine.FrameRateTarget = value;
    }

    /// <summary>Display refreshes to a frame; 0 does not wait for the display.</summary>
    public static int VerticalSync
    {
        get => Machine.VerticalSync;
        set => Machine.VerticalSync = value;
    }

    /// <summary>
    /// A fade covers a change of scene. A slow frame does not show then, so the host spends such frames on what would
    /// make a later one hitch.
    /// </summary>
    public static bool IsFading
    {
        get => Machine.IsFading;
        set => Machine.IsFading = value;
    }

    private static Machine Machine => World.Get<Machine>();

    /// <summary>Takes effect at the end of the frame. Asking for the mode in force does nothing.</summary>
    public static void SetMode(Resolution size, bool fullScreen) => Machine.RequestMode(size, fullScreen);
}
