namespace Kestrun.Platform;

/// <summary>What the host tells the game about the machine and its window, and what the game asks of them.</summary>
public sealed class Machine : WorldSystem
{
    private readonly Queue<Action<Component>> notices = [];
    private bool hasFocus = true;
    private (Resolution Size, bool FullScreen)? wantedMode;

    public DeviceFacts Facts { get; set; } = new();

    /// <summary>The window's size in pixels. A minimised window's empty size is ignored.</summary>
    public Resolution ScreenSize
    {
        get;
        set => field = value is { Width: > 0, Height: > 0 } ? value : field;
    } = new(1280, 720);

    public bool IsFullScreen { get; set; }

    public ScreenOrientation Orientation { get; set; }

    public int SleepTimeout { get; set; } = Screen.SystemSleepTimeout;

    public int FrameRateTarget { get; set; } = Screen.NoFrameRateTarget;

    public int VerticalSync { get; set; } = 1;

    public bool IsFading { get; set; }

    /// <summary>Set by a host with a window. Without one, a new mode simply takes effect.</summary>
    public Action<Resolution, bool>? ChangeMode { get; set; }

    public Action<Uri>? OpenInBrowser { get; set; }

    public bool HasFocus
    {
        get => hasFocus;
        set
        {
            if (hasFocus != value)
                notices.Enqueue(component => component.OnFocusChanged(value));
            hasFocus = value;
        }
    }

    /// <summary>The window took the focus itself, for the game's own sake, which is no change to tell the game of.</summary>
    public void TookFocus() => hasFocus = true;

    public bool IsSuspended
    {
        get;
        set
        {
            if (field != value)
                notices.Enqueue(component => component.OnSuspensionChanged(value));
            field = value;
        }
    }

    internal void RequestMode(Resolution size, bool fullScreen) => wantedMode = (size, fullScreen);

    protected internal override void ReadInput()
    {
        while (notices.TryDequeue(out var notice))
            World.NotifyAll(notice);
    }

    protected internal override void EndFrame()
    {
        if (wantedMode is var (size, fullScreen) && (size, fullScreen) != (ScreenSize, IsFullScreen))
        {
            (ScreenSize, IsFullScreen) = (size, fullScreen);
            ChangeMode?.Invoke(size, fullScreen);
        }

        wantedMode = null;
    }
}
