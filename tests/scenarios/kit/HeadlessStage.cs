/*
 * Runs the game in memory through a HeadlessHost, and answers a request for a screenshot with a
 * ScenarioFailure.
 */
namespace Kestrun.Scenarios;

internal sealed class HeadlessStage(GameSetup setup) : IStage
{
    private readonly HeadlessHost host = new(setup);

    public void Step(float seconds) => host.World.Step(seconds);

    public void SaveScreenshot(string file) => throw new ScenarioFailure("a screenshot needs a window");

    public void Dispose() => host.Dispose();
}
