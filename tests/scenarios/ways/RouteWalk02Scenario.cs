namespace Kestrun.Scenarios;

public sealed class RouteWalk02Scenario : RouteWalkScenario
{
    public override string Name => "ways/level02";

    protected override Walkthrough Level => Level02;

    // Houses with doors in the quarry: the weigh house, the guard hut and the lock-up, each walked into once the way of the
    // quest that leads there is walked. The way to the powder already ends in the magazine.
    protected override Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits =>
        new()
        {
            [1] = [("weigh-house", 48, 8.15f, 27), ("heath", 56, 8, 22)],
            [2] = [("guard-hut", -13, 8.15f, 105), ("lock-up", -13, 8.15f, 129), ("pen", -4, 8, 118)],
        };
}
