using Kestrun.Desktop;
using Kestrun.Scenarios;

namespace Kestrun.Workbench;

/// <summary>Shows a scenario. The game runs on the headless host as ever, so it is the very run that the tests make.</summary>
internal sealed class WindowStage : IStage
{
    private readonly FramePacer pacer = new();
    private readonly HeadlessHost game;
    private readonly DesktopHost desktop;

    /// <summary>Unwatched, it draws only for screenshots and does not wait for real time.</summary>
    private readonly bool isWatched;

    private WindowStage(HeadlessHost game, bool isWatched)
    {
        this.game = game;
        this.isWatched = isWatched;
        desktop = new DesktopHost(Screen.Resolution);
    }

    public static WindowStage Open(GameSetup setup, bool isWatched)
    {
        var game = new HeadlessHost(setup);
        try
        {
            return new WindowStage(game, isWatched);
        }
        catch (HostException fault)
        {
            game.Dispose();
            throw new ScenarioFailure(fault.Message);
        }
    }

    public void Step(float seconds)
    {
        game.World.Step(seconds);
        if (desktop.Window.DiscardEvents())
            throw new ScenarioFailure("the window was closed");
        if (!isWatched)
            return;

        desktop.PlaySound();
        Draw();
        desktop.Window.Swap(verticalSync: 0);
        pacer.WaitForNextFrame(1 / seconds);
    }

    public void SaveScreenshot(string file)
    {
        Draw();
        desktop.SaveScreenshot(file);
    }

    public void Dispose()
    {
        game.Dispose();
        desktop.Dispose();
    }

    private void Draw()
    {
        if (desktop.Window.PixelSize != Screen.Resolution)
        {
            // The buffer that is drawn into takes the window's new size only at a swap.
            desktop.Window.SetMode(Screen.Resolution, fullScreen: false);
            desktop.Window.Swap(verticalSync: 0);
        }
        desktop.Draw();
    }
}
