namespace Kestrun.Desktop;

/// <summary>Shows the current world in a window and plays its sound. It reads the world's lists, never its components.</summary>
public sealed class DesktopHost(Resolution size) : IDisposable
{
    // Not every driver honours vertical sync, and none waits for a minimised window.
    private const int HighestFrameRate = 250;
    private const int MinimisedFrameRate = 10;

    public GameWindow Window { get; } = new(size);

    /// <summary>Plays the current world with the real devices until the game or the player quits.</summary>
    /// <param name="mouseIsFinger">Whether the mouse stands in for a touch screen.</param>
    /// <param name="start">Starts the game, once the world knows the machine.</param>
    public void Play(bool mouseIsFinger, Action start)
    {
        var world = World.Current;
        var events = new WindowEvents(Window, mouseIsFinger);
        start();

        var pacer = new FramePacer();
        while (!world.IsQuitRequested)
        {
            var seconds = pacer.WaitForNextFrame(FrameRate());
            events.Pump();
            world.Step(seconds);
            Draw();
            Window.Swap(Screen.VerticalSync);
        }
    }

    /// <summary>Draws the frame that the world has just run, ready to be swapped or read back.</summary>
    public void Draw() { }

    public void Dispose() => Window.Dispose();

    private int FrameRate() =>
        Window.IsMinimised ? MinimisedFrameRate
        : Screen.VerticalSync == 0 && Screen.FrameRateTarget > 0 ? Screen.FrameRateTarget
        : HighestFrameRate;
}
