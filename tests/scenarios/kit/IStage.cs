namespace Kestrun.Scenarios;

/// <summary>Where one run of the game takes place, from its start to its quitting: in memory, or in a window.</summary>
public interface IStage : IDisposable
{
    void Step(float seconds);

    void SaveScreenshot(string file);
}
