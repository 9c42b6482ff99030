namespace Kestrun.Scenarios;

/// <summary>The shipped game starts, runs, quits and starts again without an error.</summary>
public sealed class StartScenario : Scenario
{
    public override string Name => "platform/start";

    protected override void Play()
    {
        string firstScene = Scenes.Active.Name;
        WaitSeconds(2);
        Screenshot("started");

        QuitAndRestart();
        ExpectEqual(Scenes.Active.Name, firstScene);
        WaitSeconds(1);
    }
}
