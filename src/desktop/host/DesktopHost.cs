using System.Runtime.InteropServices;

namespace Kestrun.Desktop;

/// <summary>Shows the current world in a window and plays its sound. It reads the world's lists, never its components.</summary>
public sealed class DesktopHost : IDisposable
{
    // Not every driver honours vertical sync, and none waits for a minimised window.
    private const int HighestFrameRate = 250;
    private const int MinimisedFrameRate = 10;

    private readonly SoundOutput? sound;
    private readonly DrawList drawList = new();
    private readonly MemoryTidier tidier = new();
    private readonly SceneRenderer scene;
    private readonly OverlayRenderer overlay;

    /// <exception cref="HostException">There is no display, or it cannot do OpenGL 3.3.</exception>
    /// <exception cref="ContentException">The driver refuses a shader.</exception>
    public DesktopHost(Resolution size)
    {
        Window = new(size);
        scene = new(Window.Gl) { Rehearses = true };
        overlay = new(Window.Gl, scene.Textures) { Rehearses = true };
        sound = SoundOutput.Open();
    }

    /// <summary>
    /// Opens the window while another thread makes something that needs no window, such as the world and its first scene.
    /// </summary>
    /// <exception cref="HostException">There is no display, or it cannot do OpenGL 3.3.</exception>
    /// <exception cref="ContentException">The driver refuses a shader, or the content is broken.</exception>
    public static (DesktopHost Host, T Made) OpenWhile<T>(Resolution size, Func<T> make)
        where T : IDisposable
    {
        var making = Task.Run(make);
        DesktopHost host;
        try
        {
            host = new DesktopHost(size);
        }
        catch
        {
            // Nothing made may outlive a window that failed, whose fault is the one to tell, also when the making failed too.
            ((Task)making).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (making.IsCompletedSuccessfully)
                making.Result.Dispose();
            throw;
        }

        try
        {
            return (host, making.GetAwaiter().GetResult());
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>How much of a frame a scene load may take, for the loading screen to keep moving.</summary>
    public static TimeSpan LoadSlice { get; } = TimeSpan.FromMilliseconds(30);

    public GameWindow Window { get; }

    /// <summary>Picks the quality of a first start: a low one where the drawing is done in software.</summary>
    public void SuitQualityToDriver() => Quality.SuitDriver(scene.IsSoftware);

    /// <summary>Plays the current world with the real devices until the game or the player quits.</summary>
    /// <param name="mouseIsFinger">Whether the mouse stands in for a touch screen.</param>
    /// <param name="start">Starts the game, once the world knows the machine.</param>
    public void Play(bool mouseIsFinger, Action start)
    {
        var world = World.Current;
        var events = new WindowEvents(Window, mouseIsFinger);
        using var termination = QuitOn(PosixSignal.SIGTERM, world);
        using var interruption = QuitOn(PosixSignal.SIGINT, world);
        SuitQualityToDriver();
        start();

        var pacer = new FramePacer();
        while (!world.IsQuitRequested)
        {
            var seconds = pacer.WaitForNextFrame(FrameRate());
            events.Pump();
            world.Step(seconds);
            Present();
        }
    }

    /// <summary>Plays and shows the frame that the world has just run.</summary>
    public void Present()
    {
        PlaySound();
        Draw();
        Window.Swap(Screen.VerticalSync);
        tidier.AfterFrame();
    }

    /// <summary>Plays the sound of the frame that the world has just run, if the machine has a sound device.</summary>
    public void PlaySound() => sound?.Play(AudioSystem.Current.ListVoices());

    /// <summary>Draws the frame that the world has just run, ready to be swapped or read back.</summary>
    public void Draw()
    {
        var size = Window.PixelSize;
        if (Window.IsMinimised)
            return;

        scene.Draw(drawList.Fill(), size.Width, size.Height);
        overlay.Draw(size.Width, size.Height);
    }

    /// <summary>Saves what <see cref="Draw"/> has drawn as a PNG file. Call it before the swap.</summary>
    public void SaveScreenshot(string file) =>
        Window.Gl.ReadPicture(Window.PixelSize.Width, Window.PixelSize.Height).Save(file);

    public void Dispose()
    {
        overlay.Dispose();
        scene.Dispose();
        sound?.Dispose();
        Window.Dispose();
    }

    // Being told to end is a quit like any other, with its callbacks and its last save.
    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !world.IsQuitRequested;
            world.IsQuitRequested = true;
        });

    private int FrameRate() =>
        Window.IsMinimised ? MinimisedFrameRate
        : Screen.VerticalSync == 0 && Screen.FrameRateTarget > 0 ? Screen.FrameRateTarget
        : HighestFrameRate;
}
