using Kestrun.Desktop;
using Kestrun.Scenarios;

namespace Kestrun.Workbench;

/// <summary>Runs a measured play's frames, in memory or in a window.</summary>
internal sealed class MeasuringStage : IStage
{
    private static readonly Resolution WindowSize = new(1280, 720);

    private readonly HeadlessHost game;
    private readonly DesktopHost? desktop;
    private readonly FramePacer pacer = new();

    public MeasuringStage(GameSetup setup, bool inWindow)
    {
        // In the order of the game's own start.
        setup.ReadAhead();
        if (inWindow)
            (desktop, game) = DesktopHost.OpenWhile(WindowSize, () =>
                Prepared(setup with { LoadSlice = DesktopHost.LoadSlice })
            );
        else
            game = new(setup);
        desktop?.SuitQualityToDriver();
    }

    /// <summary>The game as the real program starts it: made, with its first scene built, while the window opens.</summary>
    private static HeadlessHost Prepared(GameSetup setup)
    {
        var game = new HeadlessHost(setup);
        setup.Prepare();
        return game;
    }

    /// <summary>Where the frames' costs go, while they are wanted.</summary>
    public FrameLog? Log { get; set; }

    public void Step(float seconds)
    {
        if (desktop is not null)
            StepInRealTime(desktop, 1 / seconds);
        else if (Log is not null)
            Log.Step(game.World, seconds);
        else
            game.World.Step(seconds);
    }

    public void SaveScreenshot(string file) => throw new ScenarioFailure("a measured play takes no screenshots");

    public void Dispose()
    {
        game.Dispose();
        desktop?.Dispose();
    }

    private void StepInRealTime(DesktopHost host, float frameRate)
    {
        game.World.Step(pacer.WaitForNextFrame(frameRate));
        host.Window.DiscardEvents();
        host.Present();
    }
}
