namespace Kestrun.Scenarios;

public sealed class RouteWalk02Scenario : RouteWalkScenario
{
    public override string Name => "ways/level02";

    protected override Walkthrough Level => Level02;
}
