namespace Kestrun.Scenarios;

public sealed class RouteWalk03Scenario : RouteWalkScenario
{
    public override string Name => "ways/level03";

    protected override Walkthrough Level => Level03;
}
